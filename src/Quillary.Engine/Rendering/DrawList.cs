/*
 * Walks the active scene from its roots and records each enabled drawable that has an active
 * camera. Visit hands inherited state down by value, so a change reaches descendants but not
 * siblings, and Add settles what one drawable uses. Entries stay in hierarchy order; only their
 * packed keys are sorted, and the indexer reads through them. The list is a snapshot, current
 * until the next Collect.
 */
using System.Runtime.InteropServices;

namespace Quillary.Engine.Rendering;

/// <summary>The active drawables from back to front, each with what it inherits. Drawing and hit tests both read it.</summary>
sealed class DrawList
{
    public struct Inherited
    {
        public Camera? Camera;
        public int Order;
        public float Alpha;
        public Rect? Clip;
        public bool IsInCanvas;
        public bool BlocksInput;
    }

    public readonly record struct Entry(Drawable Drawable, Inherited State);

    readonly List<Entry> collected = [];
    readonly List<long> keys = [];

    public int Count => keys.Count;

    /// <summary>
    /// The cast keeps the key's low 32 bits, the entry's place in collected. The reference points
    /// into the list's storage, so don't hold it across a Collect.
    /// </summary>
    public ref readonly Entry this[int index] => ref CollectionsMarshal.AsSpan(collected)[(int)keys[index]];

    public void Collect()
    {
        collected.Clear();
        keys.Clear();
        foreach (var root in World.Roots) Visit(root, new Inherited { Alpha = 1, BlocksInput = true });
        keys.Sort();
    }

    void Visit(SceneObject node, Inherited state)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components[1..];
        RectClip? clip = null;
        foreach (var component in components)
        {
            switch (component)
            {
                case Canvas canvas:
                    // A disabled outermost canvas hides its whole subtree; a disabled nested one
                    // is ignored, and its children stay with the outer canvas.
                    if (!canvas.Enabled && !state.IsInCanvas) return;
                    if (canvas.Enabled) Enter(canvas, ref state);
                    break;
                case CanvasGroup { Enabled: true } group:
                    state.Alpha = group.Alpha * (group.IgnoreParentGroups ? 1 : state.Alpha);
                    state.BlocksInput = group.BlocksInput && (group.IgnoreParentGroups || state.BlocksInput);
                    break;
                case RectClip { Enabled: true } own:
                    clip = own;
                    break;
                case ClipCulling { Enabled: true } culling when state.Clip is { } visible && culling.IsOutside(visible):
                    return;
            }
        }
        // A second pass, so that canvases and groups count wherever they stand among the
        // components. The node's own RectClip is applied only afterwards, to its children.
        foreach (var component in components)
        {
            if (component is Drawable { Enabled: true } drawable) Add(drawable, state);
        }
        if (clip is not null) state.Clip = Narrow(state.Clip, clip);
        foreach (var child in node.Transform.Children) Visit(child.SceneObject, state);
    }

    static void Enter(Canvas canvas, ref Inherited state)
    {
        if (!state.IsInCanvas) state.Camera = canvas.Camera;
        if (!state.IsInCanvas || canvas.OverrideSorting) (state.Order, state.Clip) = (canvas.SortingOrder, null);
        state.IsInCanvas = true;
    }

    void Add(Drawable drawable, Inherited state)
    {
        // A renderer that sorts by itself leaves the inherited clip; inside a canvas, order 0
        // means it keeps the canvas's order and clip.
        if (drawable is Renderer renderer && (renderer.SortingOrder != 0 || !state.IsInCanvas)) (state.Order, state.Clip) = (renderer.SortingOrder, null);
        if (drawable.ExtraClip is { IsActiveAndEnabled: true } extra) state.Clip = Narrow(state.Clip, extra);
        state.Camera ??= CameraOfLayer(drawable.SceneObject.Layer);
        if (state.Camera is not { IsActiveAndEnabled: true } camera) return;

        // Camera, order and place in the hierarchy share one key, so a plain sort of numbers is stable.
        var order = Math.Clamp(state.Order, -(1 << 23), (1 << 23) - 1) + (1 << 23);
        // Order fills bits 32 to 55, shifted to be non-negative: -1 becomes 8388607 and sorts
        // before 0 at 8388608, without touching the camera's bits above.
        keys.Add((long)Camera.Active.IndexOf(camera) << 56 | (long)order << 32 | (uint)collected.Count);
        collected.Add(new(drawable, state));
    }

    static Rect Narrow(Rect? outer, RectClip clip) => outer?.Intersect(clip.WorldRect) ?? clip.WorldRect;

    static Camera? CameraOfLayer(int layer)
    {
        foreach (var camera in Camera.Active)
        {
            if (camera.Layer == layer) return camera;
        }
        return null;
    }
}
