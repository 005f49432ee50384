using System.Globalization;
using System.Numerics;

namespace Hoopfire.Engine.Core;

/// <summary>
/// A running 64-bit FNV-1a hash over the exact bits of simulated state, so two runs of a session can be compared by
/// one short text: any float that came out one bit apart gives another hash.
/// </summary>
public sealed class StateHash
{
    private const ulong Basis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The hash of everything added so far.</summary>
    public ulong Value { get; private set; } = Basis;

    public void Add(ulong bits)
    {
        var value = Value;
        for (var shift = 0; shift < 64; shift += 8)
        {
            value = (value ^ ((bits >> shift) & 0xFF)) * Prime;
        }

        Value = value;
    }

    public void Add(long number) => Add(unchecked((ulong)number));

    public void Add(int number) => Add((long)number);

    public void Add(bool flag) => Add(flag ? 1UL : 0UL);

    public void Add(float number) => Add((ulong)BitConverter.SingleToUInt32Bits(number));

    public void Add(double number) => Add(BitConverter.DoubleToUInt64Bits(number));

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    /// <summary>Adds a text with its length first, so "ab"+"c" and "a"+"bc" hash apart.</summary>
    public void Add(string text)
    {
        Add(text.Length);
        foreach (var c in text)
        {
            Add((ulong)c);
        }
    }

    /// <summary>The hash as 16 lowercase hex digits.</summary>
    public override string ToString() => Value.ToString("x16", CultureInfo.InvariantCulture);
}
