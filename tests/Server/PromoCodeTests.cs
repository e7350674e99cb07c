/*
 * Checks what claiming a promo code answers, pays and uses up. Claim sends a code and returns the
 * result, a number and the rewards from the reply. Tests move the clock for waiting times, and
 * change the server's folder or database to set up special cases.
 */
using System.Text;
using static Quillamander.Protocol.ClaimPromoCodeStatus;

namespace Quillamander.Server.Tests;

public class PromoCodeTests : ServerTest
{
    [Fact]
    public void The_starting_table_gives_every_outcome()
    {
        var player = NewPlayer();
        // Case and surrounding space do not matter: the claim of WELCOME that follows counts as
        // the same code.
        Assert.Equal((Ok, 999, "coins=500,diamonds=10"), Claim(player, " welcome"));
        Assert.Equal((UserAlreadyClaimed, 0, ""), Claim(player, "WELCOME"));
        Assert.Equal((NoClaimsLeft, 0, ""), Claim(player, "SOLDOUT"));
        Assert.Equal((Expired, 0, ""), Claim(player, "LASTSUMMER"));
        Assert.Equal((NotFound, 0, ""), Claim(player, "' OR 1=1 --"));
    }

    [Fact]
    public void A_repeatable_code_says_how_long_to_wait_and_runs_out_for_everybody()
    {
        // The table has to be in the folder before NewPlayer, which starts the server.
        File.WriteAllText(PathOf("promo-codes.json"),
            """[{ "code": "AGAIN", "rewards": "coins=1", "claims": 2, "repeatHours": 1 }]""");
        var player = NewPlayer();
        Assert.Equal((Ok, 1, "coins=1"), Claim(player, "AGAIN"));
        Now = Now.AddMinutes(59);
        Assert.Equal((UserAlreadyClaimed, 60, ""), Claim(player, "AGAIN"));
        // Exactly one hour after the first claim the code works again, so the limit itself is no
        // longer a wait.
        Now = Now.AddMinutes(1);
        Assert.Equal((Ok, 0, "coins=1"), Claim(player, "AGAIN"));

        StopServer();
        Assert.Equal((NoClaimsLeft, 0, ""), Claim(NewPlayer(), "AGAIN"));
    }

    [Fact]
    public void Guessing_is_slowed_down_across_connections()
    {
        var player = NewPlayer();
        for (int i = 0; i < 5; i++) Claim(player, "guess");
        Now = Now.AddSeconds(15);
        // The limit follows the account, not the connection, and comes before the lookup: even a
        // valid code is refused. Of 60 seconds 15 have passed, which leaves 45.
        player = LogIn(player.UserId);
        Assert.Equal((RateLimited, 45, ""), Claim(player, "SPARKLE"));
        Now = Now.AddSeconds(45);
        Assert.Equal(Ok, Claim(player, "SPARKLE").Result);
    }

    [Fact]
    public void A_code_longer_than_any_is_no_such_code_and_its_echo_fits()
    {
        var player = NewPlayer();
        // An odd count of bytes decodes to one character more than the count can say, which overflowed the echo.
        var oddCode = new ByteData(new ByteArray(64));
        // The length is written as 0 to hold its place, and overwritten once the whole frame is
        // known.
        oddCode.writeInt32(0);
        oddCode.writeInt16((short)PacketID.ClaimPromoCode);
        oddCode.writeInt64(0);
        oddCode.writeInt16(short.MaxValue);
        // 16383 letters make 32766 bytes, and the single byte makes the 32767 announced. Decoded,
        // they are 16384 characters, or 32768 bytes when encoded again, one more than a short can
        // hold.
        oddCode.writeByteArray([.. Encoding.Unicode.GetBytes(new string('A', short.MaxValue / 2)), (byte)'A']);
        oddCode.writeInt16(0);
        oddCode.writeInt32Override(oddCode.m_data.count, 0);
        byte[] paddedCode = new PacketClaimPromoCode { code = "WELCOME" + new string(' ', 100) }.ToFrame();

        foreach (var (claim, start) in new[] { (oddCode.m_data.Used.ToArray(), "AAAA"), (paddedCode, "WELCOME ") })
        {
            player.Send(claim);
            var reply = player.Receive<PacketClaimPromoCode>();
            Assert.Equal((NotFound, 0, ""), (reply.result, reply.waitSeconds, reply.rewards));
            Assert.StartsWith(start, reply.code);
        }
        Assert.Equal(Ok, Claim(player, "WELCOME").Result);
        Assert.Empty(Faults);
    }

    [Fact]
    public void A_claim_that_cannot_be_stored_pays_nothing()
    {
        var player = NewPlayer();
        using (var store = Store.Open(Folder)) store.Execute("DROP TABLE promoClaims");
        Assert.Equal((DatabaseError, 0, ""), Claim(player, "WELCOME"));
    }

    /// <summary>
    /// With Ok the number is the claims left; with a refusal it is the seconds to wait, or 0.
    /// </summary>
    static (ClaimPromoCodeStatus Result, int, string) Claim(WireClient player, string code)
    {
        var reply = player.Ask(new PacketClaimPromoCode { code = code });
        return (reply.result, reply.waitSeconds, reply.rewards);
    }
}
