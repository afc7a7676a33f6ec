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
        if (inputField == null)
        {
            return;
        }

        var height = Height;
        if (inputField.IsFocused && height > 0 && (!bMoved || height != prevHeight))
        {
            Lift(transInput ?? inputField.RectTransform, height);
        }
        else if (!inputField.IsFocused && bMoved && height < 1)
        {
            MoveRoots(Roots.Where(originYs.ContainsKey), 0);
            bMoved = false;
        }
    }

    private void Lift(RectTransform field, int height)
    {
        if (field.ViewCamera() is not { } camera)
        {
            return;
        }

        var corner = field.TransformPoint(new Vector3(field.Rect.Min, 0));
        var keyboardTop = camera.ScreenToWorldPoint(new Vector2(camera.WorldToScreenPoint(corner).X, height));
        var distance = field.InverseTransformVector(new Vector3(0, keyboardTop.Y - corner.Y, 0)).Y;
        if (distance > 0)
        {
            MoveRoots(Roots, distance);
        }

        bMoved = true;
        prevHeight = height;
    }

    private void MoveRoots(IEnumerable<Transform> roots, float aboveRest)
    {
        foreach (var root in roots)
        {
            originYs.TryAdd(root, root.LocalPosition.Y);
            PositionTween.Begin(root.SceneObject, from: null, root.LocalPosition with { Y = originYs[root] + aboveRest }, MoveSeconds, local: true);
        }
    }
}
