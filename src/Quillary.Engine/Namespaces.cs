namespace Quillary.Engine.Input { public interface IAnchorInput; }
namespace Quillary.Engine.Rendering { public interface IAnchorRendering; }
namespace Quillary.Engine.Text { public interface IAnchorText; }
namespace Quillary.Engine.UI { public interface IAnchorUI; }
