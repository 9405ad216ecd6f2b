using System.Globalization;

namespace Utils;

/// <summary>An integer that is kept masked with a fresh salt, so that a memory scanner cannot find it by its value.</summary>
public readonly struct SafeInt
{
    private const int SaltRange = 1 << 29;

    private readonly int _value;
    private readonly int _salt;

    public SafeInt(int value)
    {
        _salt = Random.Shared.Next(-SaltRange, SaltRange - 1);
        _value = value ^ _salt;
    }

    private int Number => _value ^ _salt;

    public static implicit operator SafeInt(int value) => new(value);

    public static implicit operator int(SafeInt value) => value.Number;

    public static bool operator ==(SafeInt left, SafeInt right) => left.Number == right.Number;

    public static bool operator !=(SafeInt left, SafeInt right) => left.Number != right.Number;

    public override bool Equals(object? obj) => obj is int number ? Number == number : obj is SafeInt other && this == other;

    public override int GetHashCode() => Number;

    public override string ToString() => Number.ToString(CultureInfo.InvariantCulture);
}
