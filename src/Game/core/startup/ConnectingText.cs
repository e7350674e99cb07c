namespace Quillamander.Game;

/// <summary>The "connecting" line: its dots cycle, and after a long wait it also says how far the connection has got.</summary>
sealed class ConnectingText
{
    /// <summary>How long a wait lasts before the player is told of it, and how much longer before they get the details.</summary>
    public const float Patience = 10;

    const float DotInterval = 2.5f;
    const float LongestFrame = 0.2f;
    const int MostDots = 3;

    float shownFor;
    float sinceDot;
    int dots;
    int lastProgress;

    /// <summary>A change of language shows the text anew.</summary>
    LanguageWatch language = LanguageWatch.Noted();

    /// <summary>The real time that this frame adds to a wait; a stall of the game must not count as the server's.</summary>
    public static float FrameTime => MathF.Min(Time.UnscaledDelta, LongestFrame);

    public string Text => Loc.getString(Loc.ID.ui_text_connecting_to_server) + Loading.getDotsText(dots, MostDots) +
        (IsDetailed ? $"\n\n{Loc.getString(Loc.ID.ui_text_connecting_to_serverExtra)} ({lastProgress})" : "");

    bool IsDetailed => shownFor >= Patience;

    /// <summary>Lets a frame pass, and says whether the text should be shown anew, for its dots, progress or language.</summary>
    public bool Advance(bool refreshOnProgress)
    {
        shownFor += FrameTime;
        sinceDot += FrameTime;
        int progress = PacketHandler.instance.connectingToServerProgress();
        if (refreshOnProgress && IsDetailed && progress != lastProgress) sinceDot = DotInterval;
        lastProgress = progress;
        bool isNewLanguage = language.Changed();
        if (sinceDot < DotInterval) return isNewLanguage;

        sinceDot -= DotInterval;
        dots = (dots + 1) % (MostDots + 1);
        return true;
    }
}
