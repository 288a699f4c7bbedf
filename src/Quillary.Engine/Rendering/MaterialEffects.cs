using SkiaSharp;

namespace Quillary.Engine.Rendering;

/// <summary>The material effects. Every property is a float4 in its shader; a single number is its x.</summary>
public static class MaterialEffects
{
    /// <summary>The plain drawing, tinted by "_Color"; white leaves it as it is.</summary>
    public static MaterialEffect Default { get; } = new MaterialEffect("UI/Default", SKBlendMode.Modulate, """
        uniform float4 _Color;
        half4 main(float2 uv) {
            return half4(_Color.rgb * _Color.a, _Color.a);
        }
        """).With("_Color", 1, 1, 1, 1);

    public static MaterialEffect Grey { get; } = new("Game/UI/UIGray", Desaturate(gain: 1, lift: 0));

    /// <summary>A paler grey, for art that would turn muddy.</summary>
    public static MaterialEffect PaleGrey { get; } = new("Game/UI/UIGray_Diy_New", Desaturate(gain: 0.75f, lift: 0.22f));

    public static MaterialEffect CircleMask { get; } = new("Game/UI/CircleMask", SKBlendMode.DstIn, """
        uniform float4 size;
        half4 main(float2 uv) {
            return half4(saturate((0.5 - distance(uv, float2(0.5))) * min(size.x, size.y) / 2));
        }
        """);

    /// <summary>An arc with round caps, clockwise from the top. Amounts are fractions of a turn, radii of half the size.</summary>
    public static MaterialEffect Ring { get; } = new MaterialEffect("Game/UI/FillAmount_RoundCorner", SKBlendMode.DstIn, """
        uniform float4 _StartAmount, _FillAmount, _OuterRadius, _InnerRadius, _EPS;
        const float turn = 6.2831853;
        float2 onRing(float amount, float radius) { return radius * float2(sin(amount * turn), cos(amount * turn)); }
        half4 main(float2 uv) {
            if (_FillAmount.x <= 0) return half4(0);
            float2 p = uv * 2 - 1;
            float middle = (_OuterRadius.x + _InnerRadius.x) / 2;
            float away = fract(atan(p.x, p.y) / turn - _StartAmount.x) <= _FillAmount.x
                ? abs(length(p) - middle)
                : min(distance(p, onRing(_StartAmount.x, middle)), distance(p, onRing(_StartAmount.x + _FillAmount.x, middle)));
            return half4(saturate((abs(_OuterRadius.x - _InnerRadius.x) / 2 - away) / max(_EPS.x, 0.001)));
        }
        """).With("_StartAmount", 0).With("_FillAmount", 1).With("_OuterRadius", 0.98f).With("_InnerRadius", 0.7f).With("_EPS", 0.02f);

    /// <summary>A band of light that crosses the drawable as the offset goes from -1 to 1.</summary>
    public static MaterialEffect Shine { get; } = LightBand("Game/UI/Shine", "_Offset");

    /// <summary>The same band, moved by "_OffsetX".</summary>
    public static MaterialEffect Sweep { get; } = LightBand("UI/ScanLine", "_OffsetX");

    /// <summary>
    /// Keeps what lies inside a circle, or with "_Outside" what lies around it. At "_Radius" 1 the circle reaches the corners
    /// of an area whose sides are as "_ScreenAspect", either way up; "_Frame" is the drawable's corner and size in that area.
    /// </summary>
    public static MaterialEffect Iris { get; } = new MaterialEffect("UI/CircleMask", SKBlendMode.DstIn, """
        uniform float4 size, _Radius, _ScreenAspect, _Frame, _Outside;
        half4 main(float2 uv) {
            float2 area = size.xy / _Frame.zw;
            float ratio = max(_ScreenAspect.x, 1 / _ScreenAspect.x);
            float2 sides = area.x < area.y ? float2(1, ratio) : float2(ratio, 1);
            float away = 2 * length((_Frame.xy + uv * _Frame.zw - 0.5) * sides) / length(sides);
            return half4(abs(_Outside.x - saturate((_Radius.x - away) * length(area) / 4)));
        }
        """).With("_Radius", 1).With("_ScreenAspect", 1).With("_Frame", 0, 0, 1, 1).With("_Outside", 0);

    /// <summary>A slanted flash, placed by the tiling (x) and the shift (z) of "_MainTex_ST".</summary>
    public static MaterialEffect Flash { get; } = new MaterialEffect("Game/UI/MaskFlash", SKBlendMode.SrcATop, """
        uniform float4 _MainTex_ST;
        half4 main(float2 uv) {
            float along = uv.x * _MainTex_ST.x + _MainTex_ST.z - 0.5 - (uv.y - 0.5) * 0.3;
            return half4(0.8 * (1 - smoothstep(0.0, 0.2, abs(along))));
        }
        """).With("_MainTex_ST", 1, 1, 1);

    /// <summary>A liquid that rises as "_Top" goes from 0.2 to 1.3. "_Down" is the height of its waves, "_MaskTex" its shape.</summary>
    public static MaterialEffect ClampMask { get; } = new MaterialEffect("AppShader/ClampMask_V_Reverse_Corner", SKBlendMode.DstIn, """
        uniform float4 size, _Top, _Down;
        uniform shader _MaskTex;
        half4 main(float2 uv) {
            float surface = _Top.x - 0.25 + _Down.x * 0.1 * sin(uv.x * 9 + _Top.x * 30);
            return half4(saturate((surface - uv.y) * size.y / 2) * _MaskTex.eval(uv).a);
        }
        """).With("_Top", 1.3f).With("_Down", 0.31f);

    /// <summary>A line of light, "_ScanRaio" wide, that crosses the drawable as "_ScanlineSpeed" goes from 0 to 1.</summary>
    public static MaterialEffect Scanline { get; } = new MaterialEffect("AppShader/Scanline", SKBlendMode.SrcATop, """
        uniform float4 _ScanlineSpeed, _ScanlineColor, _ScanScale, _ScanRaio, _GradientDirection;
        uniform shader _LightTex;
        half4 main(float2 uv) {
            float2 direction = _GradientDirection.xy / max(abs(_GradientDirection.x) + abs(_GradientDirection.y), 0.001);
            float width = max(_ScanRaio.x, 0.001);
            float across = (dot(uv - 0.5, direction) - (_ScanlineSpeed.x - 0.5) * (1 + width)) / width + 0.5;
            float strength = sin(saturate(across) * 3.14159) * _LightTex.eval(float2(across, 0.5)).a * _ScanScale.x;
            return half4(_ScanlineColor.rgb, 1) * saturate(strength * _ScanlineColor.a);
        }
        """).With("_ScanlineColor", 1, 1, 1, 1).With("_ScanScale", 0.8f).With("_ScanRaio", 0.3f).With("_GradientDirection", 1);

    internal static MaterialEffect[] All { get; } = [Default, Grey, PaleGrey, CircleMask, Ring, Shine, Sweep, Iris, Flash, ClampMask, Scanline];

    static MaterialEffect LightBand(string name, string offset) => new MaterialEffect(name, SKBlendMode.SrcATop, $$"""
        uniform float4 {{offset}}, _Rotation;
        half4 main(float2 uv) {
            float along = dot(uv - 0.5, float2(cos(radians(_Rotation.x)), sin(radians(_Rotation.x))));
            return half4(0.7 * (1 - smoothstep(0.03, 0.14, abs(along - {{offset}}.x))));
        }
        """).With(offset, -1).With("_Rotation", -20);

    static SKColorFilter Desaturate(float gain, float lift)
    {
        float[] row = [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, lift];
        return SKColorFilter.CreateColorMatrix([.. row, .. row, .. row, 0, 0, 0, 1, 0]);
    }
}
