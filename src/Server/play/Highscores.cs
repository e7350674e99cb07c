/*
 * Answers highscore requests from the accounts table. List clamps the requested page, reads it
 * from all scoring accounts or from the given user ids, and Fill packs the rows into the reply.
 * The global list also carries the rank of one extra account, which may lie outside the page.
 */
using System.Text;
using System.Text.Json;

namespace Quillamander.Server;

/// <summary>Ranks players by score; of two with the same score, the older account stands first.</summary>
sealed class Highscores(Store store)
{
    sealed record Entry(long UserId, int Score, string Nickname);

    const int MaxEntries = 100;

    public PacketGetHighscores List(PacketGetHighscores request)
    {
        int offset = Math.Max(request.offset, 0), count = Math.Clamp(request.count, 0, MaxEntries);
        var reply = new PacketGetHighscores
        {
            status = PacketHandledStatus.Ok,
            friendsOnly = request.friendsOnly,
            offset = offset,
            count = count,
        };
        Fill(reply, request.friendsOnly ? BestOf(request.highscores.Select(h => h.userId), offset, count) : Best(offset, count));
        if (!request.friendsOnly) AddExtra(reply, request.extraUserId);
        return reply;
    }

    static Entry Read(Row row) => new(row.Long(0), row.Int(1), row.Text(2));

    static void Fill(PacketGetHighscores reply, List<Entry> entries)
    {
        var nicks = new List<byte>();
        reply.highscores = new PacketGetHighscores.Highscore[entries.Count];
        foreach (var (i, entry) in entries.Index())
        {
            byte[] nick = Encoding.Unicode.GetBytes(entry.Nickname);
            // Ranks go on from the page's start: with offset 20 the first entry is 21st.
            // nicks.Count is read before this name is appended, so it is where the name's bytes
            // start; after "Ann", six bytes in UTF-16, the next starts at 6.
            reply.highscores[i] = new(entry.UserId, entry.Score, rank: reply.offset + i + 1, nicks.Count, (sbyte)nick.Length);
            nicks.AddRange(nick);
        }
        reply.nicks = [.. nicks];
    }

    List<Entry> Best(int offset, int count) => store.Query(
        "SELECT id, score, nickname FROM accounts WHERE score > 0 ORDER BY score DESC, id LIMIT ? OFFSET ?", Read, count, offset);

    /// <summary>
    /// The ids travel as one JSON array, so the statement stays the same for any number of them.
    /// Unlike Best, this keeps accounts whose score is 0.
    /// </summary>
    List<Entry> BestOf(IEnumerable<long> userIds, int offset, int count) => store.Query("""
        SELECT id, score, nickname FROM accounts WHERE id IN (SELECT value FROM json_each(?))
        ORDER BY score DESC, id LIMIT ? OFFSET ?
        """, Read, JsonSerializer.Serialize(userIds), count, offset);

    void AddExtra(PacketGetHighscores reply, long userId)
    {
        reply.extraUserId = userId;
        if (store.Query("SELECT id, score, nickname FROM accounts WHERE id = ? AND score > 0", Read, userId) is not [var entry])
            return;
        // Counts by the same order as the lists, so the ranks agree. For score 50 and id 12,
        // accounts with 70, with 50 and id 9, and with 50 and id 20 give two ahead, so rank 3.
        long ahead =
            store.Number("SELECT count(*) FROM accounts WHERE score > ?1 OR (score = ?1 AND id < ?2)", entry.Score, userId);
        reply.extraRank = (int)ahead + 1;
        reply.extraScore = entry.Score;
        reply.extraName = entry.Nickname;
    }
}
