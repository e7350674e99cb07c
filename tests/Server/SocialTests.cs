/*
 * Checks how an outside identity is linked to an account and used to reach it from another device.
 * SignIn sends a token with a proposed password and returns the server's verdict. Later logins
 * show which passwords hold.
 */
using System.Text;
using static Quillamander.Protocol.PacketHandledStatus;

namespace Quillamander.Server.Tests;

public class SocialTests : ServerTest
{
    /// <summary>
    /// The id stands before the colon; a token without a colon is refused as BadInput.
    /// </summary>
    const string Token = "4711:secret";

    [Fact]
    public void An_unowned_identity_is_linked_and_can_then_be_resolved()
    {
        var player = NewPlayer();
        var verdict = SignIn(player, Token);
        // An account id of 0 means that the identity now belongs to the asking account, and
        // newPass then carries the identity's id.
        Assert.Equal((Ok, 0, "4711"), (verdict.statusCode, verdict.newAccRowid, verdict.newPass));

        long link = long.Parse(verdict.token);
        player = LogIn(player.UserId);
        Assert.True(link > 0);
        Assert.Equal((link, 0), (player.Account.facebookId, player.Account.googleId));

        var ids = player.Ask(PacketResolveSomeId.Request(SoMeNetworks.Facebook, ["nobody", "4711"]));
        Assert.Equal([("nobody", 0), ("4711", player.UserId)], ids.accounts.Select(a => (ids.SomeIdOf(a), a.userId)));
    }

    [Fact]
    public void Forged_malformed_and_second_identities_are_refused()
    {
        WireClient owner = NewPlayer(), stranger = NewPlayer();
        SignIn(owner, Token);

        Assert.Equal(NotAllowed, SignIn(owner, "4712:secret").statusCode);
        Assert.Equal(BadInput, SignIn(stranger, "4711").statusCode);
        Assert.Equal(NoPermission, SignIn(stranger, "4711:forged", "Stolen").statusCode);
        Assert.Equal(LoginClient.LoginFail, Connect().TryLogin(owner.UserId, "Stolen").action);
    }

    [Fact]
    public void Older_passwords_hold_until_a_proposed_one_has_logged_in()
    {
        WireClient owner = NewPlayer(), otherDevice = NewPlayer();
        SignIn(owner, Token);
        var verdict = SignIn(otherDevice, Token, "Stored");
        Assert.Equal((Ok, owner.UserId), (verdict.statusCode, verdict.newAccRowid));
        // This proposal is never used to log in, so it must not displace "Stored" or the first
        // password.
        SignIn(otherDevice, Token, "VerdictLost");

        LogIn(owner.UserId, WireClient.Password);
        // This login settles the matter: only from here on is the first password refused.
        LogIn(owner.UserId, "Stored");
        Assert.Equal(LoginClient.LoginFail, Connect().TryLogin(owner.UserId, WireClient.Password).action);
    }

    static PacketSomeLogin SignIn(WireClient player, string token, string proposal = "Proposed") => player.Ask(
        new PacketSomeLogin { someNetwork = SoMeNetworks.Facebook, token = Encoding.ASCII.GetBytes(token), newPass = proposal });
}
