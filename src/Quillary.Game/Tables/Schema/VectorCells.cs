/*
 * Holds the two- and three-part values that table cells read from JSON, and a four-part value with
 * no JSON constructor or text form of its own.
 */
using System.Text.Json;

namespace Quillary.Game.Tables.Schema;

#pragma warning disable CS8981 // Lower case sets these table cells apart from System.Numerics' vectors.

/// <summary>A two-part cell, written {"x":1,"y":2}.</summary>
public readonly record struct vector2(float X, float Y)
{
    public vector2(JsonElement json) : this(CellReader.RequiredFloat(json, "x"), CellReader.RequiredFloat(json, "y"))
    {
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language: (1.5, 2) gives
    /// "{ x:1.5,y:2,}".
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{{ x:{X},y:{Y},}}");
}

/// <summary>A three-part cell, written {"x":1,"y":2,"z":3}.</summary>
public readonly record struct vector3(float X, float Y, float Z)
{
    public vector3(JsonElement json)
        : this(CellReader.RequiredFloat(json, "x"), CellReader.RequiredFloat(json, "y"), CellReader.RequiredFloat(json, "z"))
    {
    }

    /// <summary>
    /// Replaces the record's generated text; vector4 keeps that one.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{{ x:{X},y:{Y},z:{Z},}}");
}

/// <summary>A four-part value.</summary>
public readonly record struct vector4(float X, float Y, float Z, float W);
