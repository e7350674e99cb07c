using System.Text.Json;

namespace Quillamander.Game;

/// <summary>
/// Stands in for a social network, on this machine alone. Signing in takes a name; the friends are the other names that have
/// been used. Every completion comes once, in a later frame, and only to a caller that is still alive.
/// </summary>
public sealed class LocalSocialNetwork(SoMeNetworks network) : Component
{
    const string PictureSuffix = "/picture?width=128&height=128";

    IdentityBook book = new();

    public SoMeNetworks Network => network;

    public bool IsInitialised { get; private set; }

    public bool IsSignedIn => User != null;

    public string UserId => User?.Id ?? "";

    /// <summary>What proves the identity to the game server; empty when nobody is signed in.</summary>
    public string Token => User is { } user && Keys.Reveal(user.Secret) is { } secret ? new SocialToken(user.Id, secret).Text : "";

    IdentityBook.Identity? User => book.Identities.Find(identity => identity.Id == book.SignedIn);

    string BookPath => DataFile.PathOf($"identities-{network}.json".ToLowerInvariant());

    static KeyStore Keys => KeyStore.OpenOrCreate(Tools.getPersistentDataPath());

    public void Initialise(Component caller, Action? completion)
    {
        book = IdentityBook.Load(BookPath);
        IsInitialised = true;
        if (completion != null) Answer(caller, completion);
    }

    /// <summary>Answers for the remembered user; without one, asks for a name first.</summary>
    public void SignIn(Component caller, string[] permissions, Action<SocialResult> completion)
    {
        if (IsSignedIn) Finish();
        else Platform.instance.ShowModal(ServiceTemplates.SignIn(network)).Require<SignInWindow>().Closed += Named;

        void Named(string? name)
        {
            if (name != null) Change(() => book.SignedIn = book.Named(name, Keys).Id);
            Finish();
        }

        void Finish()
        {
            var result = new SocialResult(IsSignedIn ? JsonSerializer.Serialize(new { user_id = UserId, permissions }) : "", Cancelled: !IsSignedIn);
            Answer(caller, () => completion(result));
        }
    }

    public void SignOut()
    {
        if (IsSignedIn) Change(() => book.SignedIn = "");
    }

    /// <summary>Knows one path: the friends of the user.</summary>
    public void Graph(Component caller, string path, Action<SocialResult> completion)
    {
        var result = IsSignedIn && path.StartsWith("/me/friends", StringComparison.Ordinal)
            ? new SocialResult(JsonSerializer.Serialize(new { data = book.Identities.Where(other => other.Id != UserId).Select(AsFriend) }))
            : new SocialResult("", Error: "unknown path or user");
        Answer(caller, () => completion(result));
    }

    /// <summary>Answers with the PNG picture at an address, or with none.</summary>
    public void Download(Component caller, string address, Action<byte[]?> completion)
    {
        var owner = book.Identities.Find(identity => address == identity.Id + PictureSuffix);
        Answer(caller, () => completion(owner == null ? null : Avatar.Png(owner.Id)));
    }

    /// <summary>Records an achievement's progress for the signed-in user; the completion tells whether there was one.</summary>
    public void ReportProgress(Component caller, string achievement, double percent, Action<bool> completion)
    {
        bool recorded = IsSignedIn;
        Change(() => User?.Achievements[achievement] = percent);
        Answer(caller, () => completion(recorded));
    }

    /// <summary>Keeps the best score of the signed-in user; the completion tells whether there was one.</summary>
    public void ReportScore(Component caller, string leaderboard, long score, Action<bool> completion)
    {
        bool recorded = IsSignedIn;
        Change(() => User?.Scores[leaderboard] = Math.Max(score, User.Scores.GetValueOrDefault(leaderboard, score)));
        Answer(caller, () => completion(recorded));
    }

    /// <summary>Answers with the signed-in user's achievements, or none.</summary>
    public void LoadAchievements(Component caller, Action<IReadOnlyDictionary<string, double>> completion)
    {
        var achievements = new Dictionary<string, double>(User?.Achievements ?? []);
        Answer(caller, () => completion(achievements));
    }

    /// <summary>For what a real network would act on and this one can only mention.</summary>
    public void Note(string happening) => Log.Info($"{network}: {happening}");

    static object AsFriend(IdentityBook.Identity identity)
    {
        string[] names = identity.Name.Split(' ', 2);
        return new
        {
            id = identity.Id,
            first_name = names[0],
            last_name = names.ElementAtOrDefault(1) ?? "",
            picture = new { data = new { url = identity.Id + PictureSuffix } },
        };
    }

    void Change(Action change)
    {
        if (!IsInitialised) return;
        change();
        book.Save(BookPath);
    }

    void Answer(Component caller, Action completion) => After(0, () =>
    {
        if (caller.IsAlive() && caller.Node.IsShown) completion();
    });
}
