namespace Quillamander.Game;

/// <summary>The player's whole saved profile: numbered slots whose every write is limited and then journalled.</summary>
public sealed partial class UserData
{
    public const int VendorSlots = 3;

    public readonly int[] _intValues = new int[(int)IntValues.MAX];
    public readonly float[] _floatValues = new float[(int)FloatValues.MAX];
    public readonly double[] _doubleValues = new double[(int)DoubleValues.MAX];
    public readonly long[] _longValues = new long[(int)LongValues.MAX];
    public readonly DelayedFloat[] delayedFloats = new DelayedFloat[(int)DelayedFloatValues.MAX];
    public readonly SaveChanges changes = new();

    /// <summary>Off while a profile is being filled; a full dump carries those writes instead.</summary>
    public bool recordChanges;

    public WeeklyMissionProgress[] weeklyMissionProgress = [];

    /// <summary>The vendor's saved offers, or none between a refresh and the next draw.</summary>
    public VendorItem[]? CurrentItems;

    /// <summary>Changes to <see cref="CurrentItems"/> that the server has not been told of.</summary>
    public int vendorItemChanges;

    static SaveValueLimitsAsset Limits => ResLoad.instance.saveValueLimitsAsset;

    /// <summary>The slot that counts a kind of ticket; <see cref="IntValues.None"/> for anything else.</summary>
    public static IntValues TicketCountSaveIntValue(Gval.GLOBALTYPE t) =>
        t is > Gval.GLOBALTYPE.TICKET_NONE and < Gval.GLOBALTYPE.TICKET_COUNT
            ? IntValues.TicketCount_ContinueBoss + (t - Gval.GLOBALTYPE.TICKET_CONTINUE_BOSS)
            : IntValues.None;

    public int getInt(IntValues iv) => IsSlot((int)iv, _intValues) ? _intValues[(int)iv] : 0;

    public void setInt(IntValues iv, int val)
    {
        if (!IsSlot((int)iv, _intValues)) return;
        _intValues[(int)iv] = Limits.checkInt(iv, val);
        if (recordChanges) changes.addInt((short)iv, _intValues[(int)iv]);
    }

    public void modifyInt(IntValues iv, int change) => setInt(iv, getInt(iv) + change);

    public long getLong(LongValues lv) => IsSlot((int)lv, _longValues) ? _longValues[(int)lv] : 0;

    public void setLong(LongValues lv, long val)
    {
        if (!IsSlot((int)lv, _longValues)) return;
        _longValues[(int)lv] = Limits.checkLong(lv, val);
        if (recordChanges) changes.addLong((short)lv, _longValues[(int)lv]);
    }

    public void modifyLong(LongValues lv, long change) => setLong(lv, getLong(lv) + change);

    public float getFloat(FloatValues fv) => IsSlot((int)fv, _floatValues) ? _floatValues[(int)fv] : 0;

    public void setFloat(FloatValues fv, float val)
    {
        if (!IsSlot((int)fv, _floatValues)) return;
        _floatValues[(int)fv] = Limits.checkFloat(fv, val);
        if (recordChanges) changes.addFloat((short)fv, _floatValues[(int)fv]);
    }

    public void modifyFloat(FloatValues fv, float change) => setFloat(fv, getFloat(fv) + change);

    public double getDouble(DoubleValues dv) => IsSlot((int)dv, _doubleValues) ? _doubleValues[(int)dv] : 0;

    public void setDouble(DoubleValues dv, double val)
    {
        if (!IsSlot((int)dv, _doubleValues)) return;
        _doubleValues[(int)dv] = Limits.checkDouble(dv, val);
        if (recordChanges) changes.addDouble((short)dv, _doubleValues[(int)dv]);
    }

    public void modifyDouble(DoubleValues dv, double change) => setDouble(dv, getDouble(dv) + change);

    public bool getIntFlag(IntValueFlag flag) => Gval.flagCheck(getInt(IntValues.BooleanFlags), (int)flag);

    /// <summary>Sets or clears a bit. A bit set has no range, so the slot's limit is skipped.</summary>
    public void setIntFlag(IntValueFlag flag, bool check)
    {
        ref int flags = ref _intValues[(int)IntValues.BooleanFlags];
        flags = check ? Gval.flagSet(flags, (int)flag) : Gval.flagClear(flags, (int)flag);
        if (recordChanges) changes.addInt((short)IntValues.BooleanFlags, flags);
    }

    static bool IsSlot(int index, Array slots) => index >= 1 && index < slots.Length;
}
