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
        if (packet is PacketClientConfigs wanted)
        {
            DeliverConfigs(wanted);
            return;
        }
        if (packet is PacketGetBossDifficulty question)
        {
            // A stage whose fights are in order answers at once. Otherwise they are put in order in the session's turn of the
            // boss work, and the first question about a stage waits there for its reading without holding a thread.
            Send(data.BossReports.AnswerAtOnce(question)
                ?? await await workshops.BossWork.Do(this, () => data.BossReports.Assess(question).AsTask()));
            return;
        }
        var workshop = packet switch
        {
            PacketBossPassed => workshops.BossWork,
            PacketSomeLogin => workshops.HashChecks,
            PacketSaveData or PacketSaveChange or PacketSaveDataItems or PacketClaimPromoCode or PacketGetHighscores
                or PacketResolveSomeId => workshops.Store,
            _ => null,
        };
        if (workshop != null && await workshop.Do(this, () => Respond(packet)) is { } reply) Send(reply);
    }

    /// <summary>Does what a player's packet asks, and gives the answer, if it has one.</summary>
    Packet? Respond(Packet packet)
    {
        switch (packet)
        {
            case PacketSaveData profile:
                data.Profiles.Save(userId, profile);
                return null;
            case PacketSaveChange change:
                data.Profiles.Change(userId, profile => ProfileChanges.Apply(profile, change));
                return null;
            case PacketSaveDataItems vendor:
                data.Profiles.Change(userId, profile => profile.items = vendor.items);
                return null;
            case PacketBossPassed report:
                data.BossReports.Add(userId, report);
                return null;
            case PacketClaimPromoCode claim:
                return Reply(() => data.PromoCodes.Claim(userId, claim.code), new PacketClaimPromoCode
                {
                    code = PromoCodes.Echo(claim.code),
                    result = ClaimPromoCodeStatus.DatabaseError,
                });
            case PacketGetHighscores query:
                return Reply(() => data.Highscores.List(query),
                    new PacketGetHighscores { friendsOnly = query.friendsOnly, status = StoreFailed });
            case PacketResolveSomeId ids:
                return Reply(() => data.Identities.Resolve(ids),
                    new PacketResolveSomeId { someNetwork = ids.someNetwork, status = StoreFailed });
            case PacketSomeLogin signIn:
                return Reply(() => data.Identities.Judge(userId, signIn, data.UtcNow()),
                    new PacketSomeLogin { someNetwork = signIn.someNetwork, statusCode = StoreFailed });
            default:
                return null;
        }
    }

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
