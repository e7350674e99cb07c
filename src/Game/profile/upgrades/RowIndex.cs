using System.Runtime.CompilerServices;

namespace Quillamander.Game;

/// <summary>Names a table row either by its index or by its type, whose values start at 1 for the first row.</summary>
public readonly record struct RowIndex<TType>(int Value) where TType : struct, Enum
{
    public static implicit operator RowIndex<TType>(int index) => new(index);

    public static implicit operator RowIndex<TType>(TType type) => new(Unsafe.BitCast<TType, int>(type) - 1);
}
