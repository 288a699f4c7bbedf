namespace Quillary.Dev.Gallery;

/// <summary>
/// Marks a static method that fills a page of the gallery. It is given the page's rectangle, 1080 by 1760 with the
/// origin in the middle. Whatever it makes below that is destroyed when the page is turned.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class GalleryPageAttribute(string title) : Attribute
{
    public string Title => title;
}
