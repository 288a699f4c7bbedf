namespace Quillary.Engine.Scenes;

/// <summary>The calls that the engine makes on a <see cref="Component"/>.</summary>
enum Hook { Create, Enable, Start, Update, LateUpdate, Disable, Destroy, Pause, Resume, LowMemory, Quit }
