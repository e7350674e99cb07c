/*
 * Checks which sounds and tunes can be heard as the game switches between them. xUnit builds a new
 * instance for each test, so each one starts with its own game, which Dispose closes. The tests
 * drive the shared AudioSystem and read its sources through Heard, or through the map's two
 * sources directly.
 */
using static Quillamander.Game.ResLoad.AudioEffectClips;

namespace Quillamander.Game.Tests;

public sealed class AudioSystemTests : IDisposable
{
    const Gval.GLOBALTYPE Tour = Gval.GLOBALTYPE.TOUR_Flower;

    readonly TestGame game = new();

    static AudioSystem Audio => AudioSystem.instance;

    /// <summary>The names of the tunes that can be heard.</summary>
    static string Heard => string.Join('+', Audio.Node.Components.OfType<SoundSource>()
        .Where(source => source.IsPlaying && !source.Mute).Select(source => Path.GetFileName(source.Clip!.Name)));

    public void Dispose() => game.Dispose();

    [Fact]
    public void EffectsOfTheSameInstantAreDroppedUnlessUrgent()
    {
        // A delay left from the start of the game could swallow the first effect, so it has to run
        // out first.
        game.Host.RunUntil(() => Audio.soundEffectDelay <= 0);
        List<string> played = [];
        Audio.effectSource.OneShotStarted += clip => played.Add(Path.GetFileName(clip.Name));

        Audio.playEffectClip(Coin_tap);
        Audio.playEffectClip(Grid_coin);
        Audio.playEffectClip(Fanfare, noDelay: true);
        // The switch returns true when sound is now off; after that even an urgent effect stays
        // silent.
        Assert.True(Audio.setSoundsOnOff());
        Audio.playEffectClip(Button_click, noDelay: true);

        Assert.Equal(["Coin_tap", "Fanfare"], played);
    }

    [Fact]
    public void OneTuneIsHeardAtATimeAndAFrenzyWinsOverAutoMatch()
    {
        (Action Change, string Tune)[] story =
        [
            (() => Audio.playBackgroundMusic(Tour), "TOUR_Flower"),
            (() => Audio.setAutoMatcherMute(false), "AutoMatcher_Audio"),
            (() => Audio.setFrenzyMute(false), "Frenzy_Audio"),
            (() => Audio.setAutoMatcherMute(true), "Frenzy_Audio"),
            (() => Audio.setFrenzyMute(true), "TOUR_Flower"),
            (() => Audio.setAutoMatcherMute(false), "AutoMatcher_Audio"),
            (Audio.playBossMusic, "Boss_Audio"),
            (() => Audio.playBackgroundMusic(Gval.GLOBALTYPE.TOUR_XN), "TOUR_Flower"),
            (Audio.stopBackgroundMusic, ""),
        ];
        // The steps build on one another. Auto match is still unmuted when the boss tune starts,
        // yet it is not heard then, nor when the stage tune returns.
        foreach (var (change, tune) in story)
        {
            change();
            Assert.Equal(tune, Heard);
        }
    }

    [Fact]
    public void TheMapsTunesGiveWayToTheStageTuneAndFollowTheMusicSwitchWithoutStartingAgain()
    {
        SoundSource[] map = [Audio.mapAudioSource, Audio.mapAudioMuffledSource];
        bool IsMapHeard() => map.Any(source => source.IsPlaying);
        foreach (var source in map)
        {
            source.Clip = SoundLibrary.Find(SoundLibrary.Music + "AutoMatcher_Audio");
            source.Play();
        }

        Audio.stopBackgroundMusic();
        // Stopping the stage music leaves the map's tunes alone; starting a stage tune stops both.
        Assert.True(map.All(source => source.IsPlaying));
        Audio.playBackgroundMusic(Tour);
        Assert.False(IsMapHeard());

        map[0].Play();
        Assert.True(Audio.setMusicOnOff());
        Assert.False(IsMapHeard() || map.Any(source => source.Enabled));
        Assert.False(Audio.setMusicOnOff());
        Assert.True(map.All(source => source.Enabled));
        // Switching the music back on enables the sources again but does not restart them.
        Assert.False(IsMapHeard());
    }

    [Fact]
    public void MusicThatIsSwitchedOffStaysOffUntilItIsSwitchedOn()
    {
        Assert.True(Audio.setMusicOnOff());
        Audio.playBackgroundMusic(Tour);
        Audio.playBossMusic();
        Assert.Equal("", Heard);
        Assert.True(PlayerController.instance.isMusicOff);

        Assert.False(Audio.setMusicOnOff());
        // The stage tune comes back and not the boss tune, although the boss tune was asked for
        // last.
        Assert.Equal("TOUR_Flower", Heard);
    }
}
