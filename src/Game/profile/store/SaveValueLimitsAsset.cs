/*
 * Bounds the numbers that go into the saved profile. UserData's setInt and its long, float and
 * double siblings pass the new value to the matching check method, then store and journal what
 * comes back. A table is looked up by position, so entry n has to describe slot n; Check tests
 * that order and the bounds.
 */
namespace Quillamander.Game;

/// <summary>The range of every profile slot, so that no bad sum or reward can leave one out of bounds.</summary>
public sealed class SaveValueLimitsAsset : IChecked
{
    /// <summary>What becomes of a value outside its range.</summary>
    public enum ValueOverLimitAction { None, Zero, Clamp, SetToValue }

    /// <summary>The range of one slot, both bounds included.</summary>
    public sealed class ValueLimit<TSlot, T> where TSlot : struct, Enum where T : struct, INumber<T>
    {
        /// <summary>
        /// Read only by Check; a lookup goes by the entry's place in its table.
        /// </summary>
        public TSlot slot;
        public T minValue;
        public T maxValue;
        public T setToValue;
        /// <summary>
        /// None, the default, lets a value outside the range through unchanged.
        /// </summary>
        public ValueOverLimitAction action;

        /// <summary>The value to store. Not-a-number is out of every range and clamps to the minimum.</summary>
        public T Apply(T val) => val >= minValue && val <= maxValue ? val : action switch
        {
            ValueOverLimitAction.Zero => T.Zero,
            ValueOverLimitAction.Clamp => val > maxValue ? maxValue : minValue,
            ValueOverLimitAction.SetToValue => setToValue,
            _ => val,
        };
    }

    /// <summary>
    /// Entry 0 belongs to the None slot and is never applied, but it must be there to keep
    /// positions and slot numbers aligned.
    /// </summary>
    public ValueLimit<UserData.IntValues, int>[] intLimits = [];
    public ValueLimit<UserData.LongValues, long>[] longLimits = [];
    public ValueLimit<UserData.FloatValues, float>[] floatLimits = [];
    public ValueLimit<UserData.DoubleValues, double>[] doubleLimits = [];

    public int checkInt(UserData.IntValues index, int val) => Apply(intLimits, (int)index, val);

    public long checkLong(UserData.LongValues index, long val) => Apply(longLimits, (int)index, val);

    public float checkFloat(UserData.FloatValues index, float val) => Apply(floatLimits, (int)index, val);

    public double checkDouble(UserData.DoubleValues index, double val) => Apply(doubleLimits, (int)index, val);

    public int getMaxInt(int index) => intLimits[index].maxValue;

    public void Check(ContentCheck check)
    {
        Check(check, intLimits, nameof(intLimits));
        Check(check, longLimits, nameof(longLimits));
        Check(check, floatLimits, nameof(floatLimits));
        Check(check, doubleLimits, nameof(doubleLimits));
    }

    /// <summary>
    /// Slot 0 and slots past the end of a short table have no limit: with three entries, slots 1
    /// and 2 are checked and slot 3 passes as it is.
    /// </summary>
    static T Apply<TSlot, T>(ValueLimit<TSlot, T>[] limits, int index, T val)
        where TSlot : struct, Enum where T : struct, INumber<T> =>
        index >= 1 && index < limits.Length ? limits[index].Apply(val) : val;

    static void Check<TSlot, T>(ContentCheck check, ValueLimit<TSlot, T>[] limits, string field)
        where TSlot : struct, Enum where T : struct, INumber<T>
    {
        // A table may stop early but not skip a slot: three int entries must be None, Version,
        // AscensionCount.
        check.That(limits.Select(limit => limit.slot).SequenceEqual(Enum.GetValues<TSlot>().Take(limits.Length)),
            field, "must list the slots in order");
        check.That(limits.All(limit => limit.minValue <= limit.maxValue), field, "has a minValue above its maxValue");
    }
}
