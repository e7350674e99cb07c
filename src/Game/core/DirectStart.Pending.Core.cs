namespace Quillamander.Game;

/// <summary>Goes straight to the game scene, without a database or a server.</summary>
sealed class DirectStart : Component
{
    protected override void OnFirstFrame() => Run(Load());

    IEnumerator<Wait> Load()
    {
        Node.KeepAcrossScenes();
        AudioSystem.instance.Node.KeepAcrossScenes();
        Loc.instantiate(TranslationSource.Table).LoadStoredLanguage(null);
        Scenes.Load(InitScene.Name);
        yield return Wait.Frame;
        ResLoad.instance.Node.Root.KeepAcrossScenes();
        Scenes.Load(GameScene.Name);
        yield return Wait.Frame;
        Node.Destroy();
    }
}
