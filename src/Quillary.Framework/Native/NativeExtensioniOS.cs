namespace Quillary.Framework.Native;

/// <summary>The device services on iOS, where there is no plug-in and the neutral answers hold.</summary>
public sealed class NativeExtensioniOS : NativeExtensionBase;
