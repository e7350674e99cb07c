using SQLitePCL;

namespace Quillamander.Game;

public abstract partial class DatabaseBase
{
    public delegate void OnDoneDelegate(Job job);

    /// <summary>How a job ended.</summary>
    public enum JobDoneBase : short
    {
        NotDone,
        Done,
        DatabaseNotOpen,
        PrepareFailed,
        BindValuesFail,
        ReadValuesFail,
        ExecuteFail,
    }

    /// <summary>One statement with its parameters and its results. It never throws: the outcome is <see cref="done"/>.</summary>
    public abstract class Job(Jobs.ID id, bool read) : IDisposable
    {
        public const bool READ = true;
        public const bool WRITE_ONLY = false;

        /// <summary>The <see cref="returnRowid"/> of a job that wants the id of the row it inserts, and has not got it.</summary>
        protected const long RowidWanted = -1;

        const int MostRows = 10_001;

        static int created;

        public readonly Jobs.ID id = id;
        public readonly bool read = read;
        public readonly int instanceID = Interlocked.Increment(ref created);
        public long returnRowid;
        public volatile JobDoneBase done;
        public OnDoneDelegate? onDone;
        public bool errors;

        sqlite3_stmt? ptr;
        int c;

        /// <summary>Handed to the engine, which from then on answers for running it.</summary>
        internal bool IsTaken { get; set; }

        public abstract string getStatement();

        /// <summary>A job that was never run runs now, on this thread and without its callback.</summary>
        public void Dispose()
        {
            if (!IsTaken && done == JobDoneBase.NotDone) _instance?.Execute(this);
        }

        /// <summary>Runs the statement. The caller holds the connection's lock, and publishes the outcome.</summary>
        internal JobDoneBase RunOn(SQLite db)
        {
            if (!db.isOpen) return JobDoneBase.DatabaseNotOpen;
            using var statement = db.Prepare(getStatement());
            if (statement == null) return JobDoneBase.PrepareFailed;
            Visit(statement, firstIndex: 1, _writeValues);
            if (errors) return JobDoneBase.BindValuesFail;

            var outcome = read ? ReadRows(statement) : Outcome(raw.sqlite3_step(statement));
            if (outcome == JobDoneBase.Done && returnRowid != 0) returnRowid = db.LastRowId;
            return outcome;
        }

        /// <summary>Reads one result row, column by column.</summary>
        protected virtual void _readValues() { }

        /// <summary>Binds the parameters, in order.</summary>
        protected virtual void _writeValues() { }

        protected short readInt16() => short.CreateSaturating(readInt32());

        protected int readInt32() => raw.sqlite3_column_int(ptr, c++);

        protected long readInt64() => raw.sqlite3_column_int64(ptr, c++);

        protected float readFloat() => (float)readDouble();

        protected double readDouble() => raw.sqlite3_column_double(ptr, c++);

        protected string readString() => raw.sqlite3_column_text(ptr, c++).utf8_to_string() ?? "";

        protected byte[] readByteArray() => raw.sqlite3_column_blob(ptr, c++).ToArray();

        protected void writeInt16(short value) => writeInt32(value);

        protected void writeInt32(int value) => Bound(raw.sqlite3_bind_int(ptr, c++, value));

        protected void writeInt64(long value) => Bound(raw.sqlite3_bind_int64(ptr, c++, value));

        protected void writeFloat(float value) => writeDouble(value);

        protected void writeDouble(double value) => Bound(raw.sqlite3_bind_double(ptr, c++, value));

        protected void writeByteArray(byte[] value) => Bound(raw.sqlite3_bind_blob(ptr, c++, value));

        protected void writeString(string? value) => Bound(raw.sqlite3_bind_text(ptr, c++, value ?? ""));

        static JobDoneBase Outcome(int lastStep) => lastStep == raw.SQLITE_DONE ? JobDoneBase.Done : JobDoneBase.ExecuteFail;

        void Bound(int result) => errors |= result != raw.SQLITE_OK;

        JobDoneBase ReadRows(sqlite3_stmt statement)
        {
            for (int row = 0; row < MostRows; row++)
            {
                int result = raw.sqlite3_step(statement);
                if (result != raw.SQLITE_ROW) return Outcome(result);
                Visit(statement, firstIndex: 0, _readValues);
                if (errors) return JobDoneBase.ReadValuesFail;
            }
            return JobDoneBase.Done;
        }

        void Visit(sqlite3_stmt statement, int firstIndex, Action visitor)
        {
            (ptr, c) = (statement, firstIndex);
            visitor();
            ptr = null;
        }
    }

    /// <summary>A statement without parameters or rows.</summary>
    public sealed class JobWriteDummy(string statement) : Job(Jobs.ID.WriteDummy, WRITE_ONLY)
    {
        public override string getStatement() => statement;
    }

    /// <summary>Reads the first column of the last row as a number.</summary>
    public sealed class JobReadInt(string statement) : Job(Jobs.ID.ReadInt, READ)
    {
        public int value { get; private set; }

        public override string getStatement() => statement;

        protected override void _readValues() => value = readInt32();
    }

    /// <summary>Reads the first column of the last row as text; none when there is no row.</summary>
    public sealed class JobReadString(string statement) : Job(Jobs.ID.ReadString, READ)
    {
        public string? value { get; private set; }

        public override string getStatement() => statement;

        protected override void _readValues() => value = readString();
    }
}
