using static Quillamander.Protocol.ClaimPromoCodeStatus;

namespace Quillamander.Server.Tests;

public class PromoCodeTests : ServerTest
{
    [Fact]
    public void The_starting_table_gives_every_outcome()
    {
        var player = NewPlayer();
        Assert.Equal((Ok, 999, "coins=500,diamonds=10"), Claim(player, " welcome"));
        Assert.Equal((UserAlreadyClaimed, 0, ""), Claim(player, "WELCOME"));
        Assert.Equal((NoClaimsLeft, 0, ""), Claim(player, "SOLDOUT"));
        Assert.Equal((Expired, 0, ""), Claim(player, "LASTSUMMER"));
        Assert.Equal((NotFound, 0, ""), Claim(player, "' OR 1=1 --"));
    }

    [Fact]
    public void A_repeatable_code_says_how_long_to_wait_and_runs_out_for_everybody()
    {
        File.WriteAllText(PathOf("promo-codes.json"),
            """[{ "code": "AGAIN", "rewards": "coins=1", "claims": 2, "repeatHours": 1 }]""");
        var player = NewPlayer();
        Assert.Equal((Ok, 1, "coins=1"), Claim(player, "AGAIN"));
        Now = Now.AddMinutes(59);
        Assert.Equal((UserAlreadyClaimed, 60, ""), Claim(player, "AGAIN"));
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
        player = LogIn(player.UserId);
        Assert.Equal((RateLimited, 45, ""), Claim(player, "SPARKLE"));
        Now = Now.AddSeconds(45);
        Assert.Equal(Ok, Claim(player, "SPARKLE").Result);
    }

    [Fact]
    public void A_claim_that_cannot_be_stored_pays_nothing()
    {
        var player = NewPlayer();
        using (var store = Store.Open(Folder)) store.Execute("DROP TABLE promoClaims");
        Assert.Equal((DatabaseError, 0, ""), Claim(player, "WELCOME"));
    }

    static (ClaimPromoCodeStatus Result, int, string) Claim(WireClient player, string code)
    {
        var reply = player.Ask(new PacketClaimPromoCode { code = code });
        return (reply.result, reply.waitSeconds, reply.rewards);
    }
}
