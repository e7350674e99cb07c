namespace Quillamander.Server;

sealed partial class ClientSession
{
    const int ChunkSize = 32 * 1024;
    const PacketHandledStatus StoreFailed = PacketHandledStatus.DatabaseError;

    /// <summary>What is left of the large transfer under way.</summary>
    ReadOnlyMemory<byte> unsentChunks;

    /// <summary>What a client sends to be kept, rather than to be answered.</summary>
    static bool IsToBeKept(Packet packet) => packet is PacketSaveData or PacketSaveChange or PacketSaveDataItems or PacketBossPassed;

    async Task HandleForPlayer(Packet packet)
    {
        switch (packet)
        {
            case PacketSaveData profile:
                data.Profiles.Save(userId, profile);
                break;
            case PacketSaveChange change:
                data.Profiles.Change(userId, profile => ProfileChanges.Apply(profile, change));
                break;
            case PacketSaveDataItems vendor:
                data.Profiles.Change(userId, profile => profile.items = vendor.items);
                break;
            case PacketBossPassed report:
                await workshop.Do(this, () =>
                {
                    data.BossReports.Add(userId, report);
                    return true;
                });
                break;
            case PacketClientConfigs wanted:
                DeliverConfigs(wanted);
                break;
            case PacketGetBossDifficulty question:
                // The fights are put in order in the session's turn; the first question about a stage then waits for the
                // stage's reading without holding a thread.
                var answer = await workshop.Do(this, () => data.BossReports.Assess(question).AsTask());
                Send(await answer);
                break;
            case PacketClaimPromoCode claim:
                Answer(() => data.PromoCodes.Claim(userId, claim.code), new PacketClaimPromoCode
                {
                    code = PromoCodes.Echo(claim.code),
                    result = ClaimPromoCodeStatus.DatabaseError,
                });
                break;
            case PacketGetHighscores query:
                Answer(() => data.Highscores.List(query),
                    new PacketGetHighscores { friendsOnly = query.friendsOnly, status = StoreFailed });
                break;
            case PacketResolveSomeId ids:
                Answer(() => data.Identities.Resolve(ids),
                    new PacketResolveSomeId { someNetwork = ids.someNetwork, status = StoreFailed });
                break;
            case PacketSomeLogin signIn:
                Send(await workshop.Do(this, () => Reply(() => data.Identities.Judge(userId, signIn, data.UtcNow()),
                    new PacketSomeLogin { someNetwork = signIn.someNetwork, statusCode = StoreFailed })));
                break;
        }
    }

    void Answer(Func<Packet> answer, Packet onStoreFailure) => Send(Reply(answer, onStoreFailure));

    Packet Reply(Func<Packet> answer, Packet onStoreFailure)
    {
        try
        {
            return answer();
        }
        catch (StoreException error)
        {
            data.Log($"A {onStoreFailure.m_id} request failed: {error.Message}");
            return onStoreFailure;
        }
    }

    void AnswerPing(PacketPing ping)
    {
        Send(new PacketPong { ticks = ping.ticks, ticksServer = TicksSinceEpoch() });
        if (ping.ticks == PacketPing.SendMoreLargePacketData && !unsentChunks.IsEmpty) SendNextChunk();
    }

    void AnnounceConfigs() =>
        Send(new PacketClientConfigs { configs = data.BossValues is { } offer ? [offer.Announced] : [] });

    void DeliverConfigs(PacketClientConfigs wanted)
    {
        if (data.BossValues is not { } offer || !wanted.configs.Any(c => c.configType == offer.Announced.configType))
        {
            Send(new PacketClientConfigs());
            return;
        }
        var frame = offer.Delivery;
        if (frame.Length <= ChunkSize) replies.m_data.AddRange(frame.Span);
        // The transfer under way answers a repeated request too: a new one would break it, and a client that asks without
        // reading would have the server send a chunk for every request.
        else if (unsentChunks.IsEmpty)
        {
            unsentChunks = frame;
            SendNextChunk();
        }
    }

    void SendNextChunk()
    {
        var chunk = unsentChunks[..Math.Min(ChunkSize, unsentChunks.Length)];
        unsentChunks = unsentChunks[chunk.Length..];
        Send(new PacketLarge { _data = chunk.ToArray(), dataRemaining = unsentChunks.Length });
    }
}
