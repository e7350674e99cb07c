/*
 * Looks up pictures, sound effects and display names through ResLoad and checks what comes back
 * for a name or value that has none. A managers-only game is started for each test, so effects
 * loaded in one do not carry over.
 */
using static Quillamander.Game.ResLoad;

namespace Quillamander.Game.Tests;

public sealed class ResLoadTests : IDisposable
{
    readonly TestGame game = TestGame.ManagersOnly();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Enum parsing alone would accept a number such as 25 or a list with a comma, so these rows
    /// make sure that neither finds a picture.
    /// </summary>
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
        ResLoad.instance.resourceLoadAudioEffectFiles(
            [AudioEffectClips.NONE, AudioEffectClips.Fanfare, AudioEffectClips.Fanfare]);

        Assert.Equal("Audio/Effect/Fanfare", ResLoad.instance.getAudioEffectClip(AudioEffectClips.Fanfare)?.Name);
        // An effect that was not in the list gives null.
        Assert.Null(ResLoad.instance.getAudioEffectClip(AudioEffectClips.Coin_tap));
    }

    [Fact]
    public void AValueWithoutADisplayNameReadsAsEmpty()
    {
        Assert.Equal("Free pack", ResLoad.instance.enumTranslationsAsset.getMetaTranslation(Gval.GLOBALTYPE.META_Gacha_Free));
        Assert.Equal("", ResLoad.instance.enumTranslationsAsset.getMetaTranslation(Gval.GLOBALTYPE.META_Count));
    }
}
