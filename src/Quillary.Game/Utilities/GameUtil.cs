using System.Text.RegularExpressions;
using Quillary.Framework.Packages;

namespace Quillary.Game.Utilities;

/// <summary>The game's toolbox of stateless functions, one file to a topic. This file holds texts, numbers, picks and memory.</summary>
public static partial class GameUtil
{
    public static bool IsNumber(string? str) => !string.IsNullOrEmpty(str) && str.All(char.IsAsciiDigit);

    public static bool IsEmail(string? inputData) => inputData != null && EmailPattern().IsMatch(inputData);

    public static Color Color255(float r, float g, float b, float a = 255) => new(r / 255, g / 255, b / 255, a / 255);

    public static float BytesCountToKB(long byteCount, int digits) => (float)Math.Round(byteCount / 1000m, digits, MidpointRounding.ToEven);

    /// <summary>
    /// Draws elements at random; null when the list holds fewer than asked for. Unless repeats are included, the picks
    /// are taken out of the list, which is the caller's own unless it is cloned.
    /// </summary>
    public static T[]? RandomFromList<T>(List<T>? totalForRandom, int randomCount, bool cloneListForRamdom = true, bool includeSame = false)
    {
        if (totalForRandom == null || totalForRandom.Count < randomCount) return null;

        var pool = cloneListForRamdom ? [.. totalForRandom] : totalForRandom;
        var picks = new T[randomCount];
        for (var i = 0; i < randomCount; i++)
        {
            var index = Rng.Range(0, pool.Count);
            picks[i] = pool[index];
            if (!includeSame) pool.RemoveAt(index);
        }

        return picks;
    }

    public static T[]? RandomFromList<T>(T[]? totalForRandom, int randomCount, bool includeSame = false) =>
        RandomFromList(totalForRandom?.ToList(), randomCount, cloneListForRamdom: false, includeSame);

    /// <summary>Frees unused assets and garbage, spread over a few frames.</summary>
    public static async Task ClearMemory()
    {
        await Wait.NextFrame();
        PkgCenter.Instance.UnloadUnusedAssets();
        await Wait.NextFrame();
        await StaticTool.ClearMemoryAsync();
    }

    [GeneratedRegex(@"^\s*([A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5})\s*$")]
    private static partial Regex EmailPattern();
}
