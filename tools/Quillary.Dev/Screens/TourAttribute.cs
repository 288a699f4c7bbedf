namespace Quillary.Dev.Screens;

/// <summary>Marks a static method that starts the game through its <see cref="Photographer"/>, plays to some screens and takes their pictures.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class TourAttribute : Attribute;
