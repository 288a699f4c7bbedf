/*
 * Stamps time and pointer position only as IsPress turns true. Setting it true again keeps the
 * first stamp, and clearing it leaves Seconds and Travel readable.
 */
namespace Quillary.Framework.Widgets.Pointers;

/// <summary>Remembers when and where a press began.</summary>
struct PressTracker
{
    float pressTime;
    Vector2 startPos;

    public bool IsPress
    {
        readonly get;
        set
        {
            if (value && !field) (pressTime, startPos) = (FrameTime.Now, CInput.mousePosition.XY());
            field = value;
        }
    }

    public readonly float Seconds => FrameTime.Now - pressTime;

    public readonly Vector2 Travel => CInput.mousePosition.XY() - startPos;
}
