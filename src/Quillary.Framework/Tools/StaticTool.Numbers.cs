namespace Quillary.Framework.Tools;

// Interpolation, which is not clamped unless the name says so, and random values.
public static partial class StaticTool
{
    public static float Remap(float _inputMin, float _inputMax, float _outputMin, float _outputMax, float _inputValue) =>
        (_outputMax - _outputMin) * (_inputValue - _inputMin) / (_inputMax - _inputMin) + _outputMin;

    public static float Remap_Clamp(float _inputMin, float _inputMax, float _outputMin, float _outputMax, float _inputValue)
    {
        var value = Remap(_inputMin, _inputMax, _outputMin, _outputMax, _inputValue);
        return value < _outputMin ? _outputMin : Math.Min(value, _outputMax);
    }

    public static float FloatLerp(float begin, float end, float t) => begin + (end - begin) * t;

    public static Vector2 Vector2Lerp(Vector2 begin, Vector2 end, float t) => begin + (end - begin) * t;

    public static Vector3 Lerp_Vector3(Vector3 _putMin, Vector3 _putMax, float _inputValue) => _putMin + (_putMax - _putMin) * _inputValue;

    public static Vector3 V2ToV3(Vector2 v2) => new(v2, 0);

    public static Vector2 V3ToV2(Vector3 v3) => v3.XY();

    public static string FormatNumber(long number) => MathUtil.FormatNumber(number);

    /// <summary>A value in steps of 1 / (10 × digit): tenths for 1, twentieths for 2.</summary>
    public static float GetRandomFloatNumber(float min, float max, int digit = 1) => MathF.Round(Rng.Range(min, max) * digit * 10) / (digit * 10);

    public static Vector2 GetRandomPointInCircle(Vector2 center, float radius) => center + Rng.InsideUnitCircle * radius;

    public static Vector3 GetRandomPointInBounds(Rect bounds, float z = 0) =>
        new(Rng.Range(bounds.XMin, bounds.XMax), Rng.Range(bounds.YMin, bounds.YMax), z);

    public static T GetRandomElement<T>(IReadOnlyList<T> list)
    {
        if (list == null) throw new ArgumentNullException(nameof(list), "列表不能为null");
        if (list.Count == 0) throw new InvalidOperationException("列表为空，无法选择元素");
        return list[Rng.Range(0, list.Count)];
    }

    /// <summary>
    /// The same draw for numbers, which play picks from often: a generic method over a number has its code compiled
    /// at its first use, in a frame, while this one comes compiled with the program.
    /// </summary>
    public static int GetRandomElement(IReadOnlyList<int> list)
    {
        if (list == null) throw new ArgumentNullException(nameof(list), "列表不能为null");
        if (list.Count == 0) throw new InvalidOperationException("列表为空，无法选择元素");
        return list[Rng.Range(0, list.Count)];
    }
}
