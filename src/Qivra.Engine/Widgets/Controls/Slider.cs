/*
 * Keeps a number within a range and shows it through a fill image and a handle. Presses and drags
 * become a share of the track, which passes through NormalizedValue and Value to SetValueSilently,
 * where rounding and clamping are done. Value then raises the event only if the stored number
 * changed.
 */
namespace Qivra.Engine.Widgets;

/// <summary>A value along a horizontal track, which is the box less its padding.</summary>
public sealed class Slider : Control, IDraggable
{
    public readonly SceneEvent<float> onValueChanged = new();

    private float current;

    public float MinValue { get; set => SetRange(ref field, value); }

    public float MaxValue { get; set => SetRange(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetValueSilently(value);
            if (current != before)
                onValueChanged.Invoke(current);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (current - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public Image? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Is hung on its parent at the value's share of the width.</summary>
    public WidgetRect? Handle
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public void SetValueSilently(float value)
    {
        // Max over Min, as Math.Clamp throws when MinValue is above MaxValue, which can happen
        // between setting the two. Rounding comes first, so a fractional limit can still be the
        // result.
        if (!float.IsNaN(value))
            current = Math.Max(MinValue, Math.Min(WholeNumbers ? MathF.Round(value) : value, MaxValue));
        Show();
    }

    public void OnBeginDrag(PointerEvent e) { }

    public void OnDrag(PointerEvent e)
    {
        // OnPressed is called directly here, without the check that OnPointerDown makes.
        if (IsInteractable)
            OnPressed(e);
    }

    public void OnEndDrag(PointerEvent e) { }

    /// <summary>
    /// With a width of 220 and padding of 10 on both sides, a press at 60 gives 50 / 200 = 0.25.
    /// Shares outside 0 to 1 are clamped with the value.
    /// </summary>
    protected override void OnPressed(PointerEvent e) =>
        NormalizedValue = (Rect.ScreenToLocal(e.Position).X - Rect.Padding.Left) / (Rect.Size.X - Rect.Padding.Horizontal);

    private void SetRange(ref float limit, float value)
    {
        limit = value;
        // Fits the value to the new limit, which may raise onValueChanged.
        Value = current;
    }

    private void Show()
    {
        Fill?.FillAmount = NormalizedValue;
        if (Handle is { } handle)
            handle.AnchorMin = handle.AnchorMax = new(NormalizedValue, 0.5f);
    }
}
