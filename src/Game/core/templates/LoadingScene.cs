namespace Quillamander.Game;

/// <summary>The first scene, which runs start-up.</summary>
public static class LoadingScene
{
    public static readonly Template Template = new("Loading", scene =>
    {
        AudioSystem.Template.Create(scene);
        scene.Child("Loading").Add<DirectStart>();
    });
}
