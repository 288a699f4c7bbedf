namespace Quillary.ContentBuilder.Checks;

/// <summary>A rule for the content as a whole. Every class of this project that implements it runs after packing.</summary>
public interface IContentCheck
{
    void Run(ContentCatalog content, ContentErrors errors);
}
