using System.Numerics;

namespace Brindlemark.Platform.Input;

/// <summary>
/// The primary pointer (touch or left mouse button) and the keyboard as seen during one frame.
/// Screen positions are pixels with the origin at the bottom-left corner. Hosts feed the events;
/// the engine turns them into this frame's state when the frame begins.
/// </summary>
public sealed class PointerInput
{
    private readonly HashSet<string> keysDownThisFrame = [];
    private readonly HashSet<string> queuedKeys = [];
    private bool queuedDown;
    private bool queuedUp;
    private bool heldInner;
    private Vector2 queuedPosition;
    private float queuedWheel;

    public Vector3 mousePosition { get; private set; }

    /// <summary>
    /// The pointer is a finger rather than a mouse. A finger wobbles where a mouse is steady, so the
    /// game tells a drag from a click by time alone on touch. Hosts on a desktop leave it false.
    /// </summary>
    public bool isTouch { get; set; }

    /// <summary>True in the frame in which the pointer went down.</summary>
    public bool GetMouseButtonDown(int button) => button == 0 && downThisFrame;

    /// <summary>True while the pointer is held, including the frames it went down and up.</summary>
    public bool GetMouseButton(int button) => button == 0 && (heldInner || downThisFrame || upThisFrame);

    /// <summary>True in the frame in which the pointer was released.</summary>
    public bool GetMouseButtonUp(int button) => button == 0 && upThisFrame;

    /// <summary>True in the frame in which the key (lower-case name: "space", "escape", "x") was pressed.</summary>
    public bool GetKeyDown(string keyName) => keysDownThisFrame.Contains(keyName);

    public bool downThisFrame { get; private set; }

    /// <summary>
    /// While set, the pointer and the keys read as idle from the next frame on (nothing goes down, up
    /// or is held, no key is pressed), and what arrives meanwhile is dropped; the position still follows.
    /// </summary>
    public bool isBlocked { get; set; }

    /// <summary>Mouse-wheel steps turned this frame: positive away from the player (scrolling up), 0 when still.</summary>
    public float wheelSteps { get; private set; }

    public bool upThisFrame { get; private set; }

    public void QueuePointerDown(Vector2 screenPixels)
    {
        queuedDown = true;
        queuedPosition = screenPixels;
    }

    public void QueuePointerMove(Vector2 screenPixels) => queuedPosition = screenPixels;

    public void QueuePointerUp(Vector2 screenPixels)
    {
        queuedUp = true;
        queuedPosition = screenPixels;
    }

    public void QueueKey(string keyName) => queuedKeys.Add(keyName);

    public void QueueWheel(float steps) => queuedWheel += steps;

    internal void BeginFrame()
    {
        if (isBlocked)
        {
            queuedDown = false;
            queuedUp = false;
            heldInner = false;
            queuedKeys.Clear();
            queuedWheel = 0f;
        }

        downThisFrame = queuedDown;
        upThisFrame = queuedUp;
        if (queuedDown)
        {
            heldInner = true;
        }

        if (queuedUp)
        {
            heldInner = false;
        }

        mousePosition = new Vector3(queuedPosition, 0f);
        wheelSteps = queuedWheel;
        queuedWheel = 0f;
        queuedDown = false;
        queuedUp = false;
        keysDownThisFrame.Clear();
        foreach (var key in queuedKeys)
        {
            keysDownThisFrame.Add(key);
        }

        queuedKeys.Clear();
    }
}
