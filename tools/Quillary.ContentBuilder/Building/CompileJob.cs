namespace Quillary.ContentBuilder.Building;

/// <summary>A source on its way into a bundle. The key changes whenever the result may.</summary>
sealed record CompileJob(IContentCompiler Compiler, SourceFile Source, BundleId Bundle, string Key);
