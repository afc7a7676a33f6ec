namespace EngineUtil;

/// <summary>Lifts parts of a screen while an on-screen keyboard would cover an input field, and puts them back afterwards.</summary>
public sealed class SoftwareKeyboard : Behaviour
{
    private const float MoveSeconds = 0.25f;

    /// <summary>Leaves room for the bar of suggestions above the keys.</summary>
    private const float HeightMargin = 1.3f;

    private readonly Dictionary<Transform, float> originYs = [];

    [Bound] private List<Transform> transMoveRoots = [];
    [Bound] private RectTransform? transInput;
    [Bound] private InputField? inputField;

    private bool bMoved;
    private int prevHeight;

    /// <summary>In screen pixels.</summary>
    public int Height => (int)(Screen.KeyboardHeight * HeightMargin);

    private IEnumerable<Transform> Roots => transMoveRoots.Where(root => root != null);

    /// <summary>Watches a field, and lifts one more root for it.</summary>
    public void Follow(InputField field, Transform root)
    {
        inputField = field;
        transMoveRoots.Add(root);
    }

    /// <summary>Takes the roots' present places for their resting places.</summary>
    public void SetOriginY()
    {
        foreach (var root in Roots)
        {
            originYs[root] = root.LocalPosition.Y;
        }
    }

    protected override void OnFrame()
    {
        if (transMoveRoots.Count == 0 || inputField == null || (transInput ?? inputField.RectTransform) is not { } field)
        {
            return;
        }

        if (inputField.IsFocused)
        {
            var height = Height;
            if (height > 0 && bMoved)
            {
                if (height == prevHeight)
                {
                    return;
                }

                bMoved = false;
            }

            if (height >= 1 && !bMoved)
            {
                Lift(field, height);
            }
        }
        else if (bMoved && Height < 1)
        {
            // A keyboard that still shows may yet cover the field again: the roots stay up until it has gone.
            if (!Screen.KeyboardVisible)
            {
                PutBack();
            }

            bMoved = false;
        }
    }

    private void Lift(RectTransform field, int height)
    {
        if (field.ViewCamera() is not { } camera)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        field.GetWorldCorners(corners);
        var bottomLeft = camera.WorldToScreenPoint(corners[0]);
        if (bottomLeft.Y < height)
        {
            var keyboardTop = camera.ScreenToWorldPoint(new Vector3(bottomLeft.X, height, 0));
            var distance = field.InverseTransformVector(new Vector3(0, keyboardTop.Y - corners[0].Y, 0)).Y;
            if (distance > 0)
            {
                Raise(distance);
            }
        }

        bMoved = true;
        prevHeight = height;
    }

    // The field was measured where it stands: a keyboard that grew while the roots were up lifts them from there, not from rest,
    // or the field would stay under its top by as much as they had risen.
    private void Raise(float distance)
    {
        foreach (var root in Roots)
        {
            originYs.TryAdd(root, root.LocalPosition.Y);
            PositionTween.Begin(root.SceneObject, from: null, root.LocalPosition with { Y = root.LocalPosition.Y + distance }, MoveSeconds, local: true);
        }
    }

    private void PutBack()
    {
        foreach (var root in Roots.Where(originYs.ContainsKey))
        {
            PositionTween.Begin(root.SceneObject, from: null, root.LocalPosition with { Y = originYs[root] }, MoveSeconds, local: true);
        }
    }
}
