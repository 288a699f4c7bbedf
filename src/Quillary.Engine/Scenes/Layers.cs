namespace Quillary.Engine.Scenes;

/// <summary>The named layers that an object can be on.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    /// <summary>For cameras that show nothing but their own canvas.</summary>
    public const int Overlay = 2;

    static readonly string[] names = [nameof(Default), nameof(UI), nameof(Overlay)];

    /// <summary>-1 for a name that is no layer.</summary>
    public static int Named(string name) => Array.IndexOf(names, name);
}
