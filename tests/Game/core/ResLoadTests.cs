using static Quillamander.Game.ResLoad;

namespace Quillamander.Game.Tests;

public sealed class ResLoadTests : IDisposable
{
    readonly TestGame game = TestGame.ManagersOnly();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Coin", true)]
    [InlineData("coin", false)]
    [InlineData("25", false)]
    [InlineData("malvoface, Diamond", false)]
    [InlineData("NONE", false)]
    public void AMenuPictureIsFoundByItsExactNameOnly(string name, bool found) => Assert.Equal(found, getMenuImage(name) != null);

    [Fact]
    public void OnlyListedEffectsAreLoadedAndADuplicateDoesNoHarm()
    {
        instance.resourceLoadAudioEffectFiles([AudioEffectClips.NONE, AudioEffectClips.Fanfare, AudioEffectClips.Fanfare]);

        Assert.Equal("Audio/Effect/Fanfare", instance.getAudioEffectClip(AudioEffectClips.Fanfare)?.Name);
        Assert.Null(instance.getAudioEffectClip(AudioEffectClips.Coin_tap));
    }

    [Fact]
    public void AValueWithoutADisplayNameReadsAsEmpty()
    {
        Assert.Equal("Free pack", instance.enumTranslationsAsset.getMetaTranslation(Gval.GLOBALTYPE.META_Gacha_Free));
        Assert.Equal("", instance.enumTranslationsAsset.getMetaTranslation(Gval.GLOBALTYPE.META_Count));
    }
}
