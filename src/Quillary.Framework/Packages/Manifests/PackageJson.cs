using System.Text.Json.Serialization;
using Quillary.Framework.Packages.BuiltIn;

namespace Quillary.Framework.Packages.Manifests;

/// <summary>The JSON forms of the package files, generated at compile time because start-up waits for them.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(PackageManifest))]
[JsonSerializable(typeof(BuildinFileManifest))]
[JsonSerializable(typeof(PkgSOConfig))]
public sealed partial class PackageJson : JsonSerializerContext;
