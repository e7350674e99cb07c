namespace Quillamander.Game;

public sealed partial class UserData
{
    /// <summary>The journal: it gathers changes into a packet of five and sends that when it is full or when told to.</summary>
    public sealed class SaveChanges
    {
        readonly PacketSaveChange packet = new();

        /// <summary>Scratch space in which each entry's eight value bytes are formed.</summary>
        readonly ByteData bd = new(new ByteArray(sizeof(long)));

        /// <summary>Raised with each packet that leaves, just before it is emptied for reuse.</summary>
        public event Action<PacketSaveChange>? Flushed;

        public int numChanges { get; private set; }

        public void addInt(short index, int val)
        {
            bd.writeInt32(val);
            Record(index, SaveValueType.Int);
        }

        public void addLong(short index, long val)
        {
            bd.writeInt64(val);
            Record(index, SaveValueType.Long);
        }

        public void addFloat(short index, float val)
        {
            bd.writeFloat(val);
            Record(index, SaveValueType.Float);
        }

        public void addDouble(short index, double val)
        {
            bd.writeDouble(val);
            Record(index, SaveValueType.Double);
        }

        public void addMission(short index, int progress, sbyte completionCount, sbyte claimCount)
        {
            bd.writeInt32(progress);
            bd.writeInt8(completionCount);
            bd.writeInt8(claimCount);
            Record(index, SaveValueType.TaskProgress);
        }

        public void resetMissions(short missionCount)
        {
            for (short index = 0; index < missionCount; index++) addMission(index, 0, 0, 0);
            flush(true);
        }

        /// <summary>Makes room, so that the next entries travel in one packet.</summary>
        public void ensureNonFragmentedCapacity(int count)
        {
            if (numChanges > 0 && numChanges + count > PacketSaveChange.maxChanges) flush(true);
        }

        /// <summary>Sends the packet, even if empty. What cannot be sent is dropped: a reconnect sends everything.</summary>
        public void flush(bool immediate)
        {
            if (Settings.instance.features.networking) PacketHandler.instance.sendPacket_SaveChanges(packet, immediate);
            Flushed?.Invoke(packet);
            Discard();
        }

        /// <summary>Drops the pending entries. All five slots always travel, so each must be marked as empty.</summary>
        public void Discard()
        {
            numChanges = 0;
            foreach (ref var entry in packet.changes.AsSpan()) entry.settingType = SaveValueType.None;
        }

        /// <summary>Files the scratch bytes, padded with zeros. The server expects them in reverse order.</summary>
        void Record(short index, SaveValueType type)
        {
            var scratch = bd.m_data;
            scratch.Extend(sizeof(long) - scratch.count).Clear();
            bd.BeginRead(scratch.arr, 0, sizeof(long));
            packet.changes[numChanges++] = new() { value = bd.readInt64BE(), settingIndex = index, settingType = type };
            scratch.Clear();
            if (numChanges == PacketSaveChange.maxChanges) flush(true);
        }
    }
}
