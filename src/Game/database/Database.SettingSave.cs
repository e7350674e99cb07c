using Quillamander.Game.Jobs;

namespace Quillamander.Game;

public sealed partial class Database
{
    /// <summary>The device's settings. A member's name is the key in the table.</summary>
    public enum KeyValueDevice { None, Version, SelectedAccount, Main_base_level_test, Language, COUNT }

    /// <summary>An account's settings, of which there are none so far.</summary>
    public enum KeyValueUser { None, COUNT }

    /// <summary>The rows of one key-value table by key number: the device's for user 0, else that account's.</summary>
    public sealed class SettingSave
    {
        readonly long userID;
        readonly KeyValue[] values;

        public SettingSave(long userID, List<KeyValue> rows)
        {
            this.userID = userID;
            string[] keys = userID == 0 ? Enum.GetNames<KeyValueDevice>() : Enum.GetNames<KeyValueUser>();
            values = [.. keys[1..^1].Select(key => rows.Find(row => row.key == key) ?? new KeyValue { key = key })];
        }

        public int numChanged => values.Count(row => row.changed);

        public KeyValue? getInstance(int index) => values.ElementAtOrDefault(index - 1);

        public string? get(int index) => getInstance(index)?.value;

        public void set(int index, string value)
        {
            if (getInstance(index) is { } row) (row.value, row.changed) = (value, true);
        }

        /// <summary>The writes of the changed rows: appended to the list if one is given, else returned as a transaction.</summary>
        public Job[]? saveChanged(List<Job>? listOut)
        {
            Job[] writes = [.. values.Where(row => row.changed).Select(row => new UpdateKeyValue(userID, row))];
            foreach (var row in values) row.changed = false;
            listOut?.AddRange(writes);
            return listOut == null ? [begin(), .. writes, commit()] : null;
        }

        /// <summary>The transaction that makes the rows which the table lacks, or none when it has them all.</summary>
        public Job[]? addMissingKeysToDatabase()
        {
            Job[] inserts = [.. values.Where(row => row.rowid == 0).Select(Insert)];
            return inserts.Length == 0 ? null : [begin(), .. inserts, commit()];
        }

        Job Insert(KeyValue row)
        {
            row.value ??= "";
            return new CreateKeyValue(userID, row) { onDone = job => row.rowid = job.returnRowid };
        }
    }
}
