using System.Numerics;
using Engine;

/// <summary>
/// The tutorial's finger cursor on a screen control. Its object is placed on the control; the finger image
/// is its child, posed by <see cref="SetTransformData"/>.
/// </summary>
public class TutorCursor : Component
{
    internal Transform? fingerTran;

    /// <summary>The finger's pose for each view: it points up at the control by default, and away from the screen edge it sits on.</summary>
    public readonly IReadOnlyDictionary<CursorViewType, CursorTransformData> cursorViewDatas = new Dictionary<CursorViewType, CursorTransformData>
    {
        [CursorViewType.Default] = new(new Vector3(0f, 0f, 15f), Vector3.One),
        [CursorViewType.UpEdge] = new(new Vector3(0f, 0f, 180f), Vector3.One),
        [CursorViewType.BottomEnge] = new(Vector3.Zero, Vector3.One),
        [CursorViewType.LeftEdge] = new(new Vector3(0f, 0f, -90f), Vector3.One),
        [CursorViewType.RightEdge] = new(new Vector3(0f, 0f, 90f), Vector3.One),
        [CursorViewType.ToUpToRight] = new(new Vector3(0f, 0f, -45f), Vector3.One),
        [CursorViewType.ToUpToLeft] = new(new Vector3(0f, 0f, 45f), new Vector3(-1f, 1f, 1f)),
        [CursorViewType.ToBottomToRight] = new(new Vector3(0f, 0f, -135f), Vector3.One),
        [CursorViewType.ToBottomToLeft] = new(new Vector3(0f, 0f, 135f), new Vector3(-1f, 1f, 1f)),
    };

    /// <summary>Poses the finger as the view kind says.</summary>
    public void SetTransformData(CursorViewType type)
    {
        if (fingerTran == null || !cursorViewDatas.TryGetValue(type, out var data)) return;
        fingerTran.LocalRotation = Maths.Euler(data.rotation);
        fingerTran.LocalScale = data.scale;
    }
}
