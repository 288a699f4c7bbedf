namespace Quillary.Framework.Conversion;

/// <summary>Packs up to 32 flags into an integer and back, the first flag in the highest of the bits used.</summary>
public static class BitField
{
    const int MaxBits = 32;

    public static int ParseToInt(List<bool>? _list) =>
        _list?.Take(MaxBits).Aggregate(0, (bits, flag) => bits << 1 | (flag ? 1 : 0)) ?? 0;

    public static List<bool> ParseToListBool(int _value, int _useCount)
    {
        var flags = new List<bool>();
        for (var bit = Math.Clamp(_useCount, 0, MaxBits) - 1; bit >= 0; bit--)
        {
            flags.Add((_value >> bit & 1) == 1);
        }

        return flags;
    }
}
