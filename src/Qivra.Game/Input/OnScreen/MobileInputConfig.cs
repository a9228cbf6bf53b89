/*
 * Keeps the position, scale and opacity of a control in Prefs and applies them whenever it is
 * enabled. Loading copies the stored value to the widget and then raises an event with it; saving
 * goes from the widget to the store and then raises its own. Saves, resets, selection and dragging
 * pass through Edit, so they do nothing unless isEditMode is on. Loading, SetScale and SetAlpha
 * work in either mode.
 */
namespace Qivra.Game.Input;

/// <summary>The place, size and opacity that the player gave an on-screen control.</summary>
public sealed class MobileInputConfig : Component, IPointerDown, IDraggable
{
    public const string KEY_X = "_X", KEY_Y = "_Y", KEY_SCALE = "_SCALE", KEY_ALPHA = "_ALPHA";

    public readonly SceneEvent<Vector3> onLoadPosition = new(), onSavePosition = new();
    public readonly SceneEvent<float> onLoadScale = new(), onSaveScale = new(), onLoadAlpha = new(), onSaveAlpha = new();

    /// <summary>Controls with the same key share one saved layout.</summary>
    public string saveKey = "_ANY_KEY_NAME_";
    public Vector2 defaultPosition;
    public float defaultScale = 1, minScale = 0.1f, maxScale = 2;
    public float defaultAlpha = 1, minAlpha = 0.1f, maxAlpha = 1;
    public bool isEditMode;

    /// <summary>Saves the position when a drag ends.</summary>
    public bool autoSave;

    private Vector2 lastPointerPosition;

    public string SaveKeyX => saveKey + KEY_X;
    public string SaveKeyY => saveKey + KEY_Y;
    public string SaveKeyScale => saveKey + KEY_SCALE;
    public string SaveKeyAlpha => saveKey + KEY_ALPHA;

    public Vector2 SavedPosition
    {
        get => new(Prefs.GetFloat(SaveKeyX, defaultPosition.X), Prefs.GetFloat(SaveKeyY, defaultPosition.Y));
        set
        {
            // X is only set here; the Store call for Y then saves Prefs, which covers both
            // coordinates with one save.
            Prefs.SetFloat(SaveKeyX, value.X);
            Store(SaveKeyY, value.Y);
        }
    }

    public float SavedScale { get => Prefs.GetFloat(SaveKeyScale, defaultScale); set => Store(SaveKeyScale, value); }
    public float SavedAlpha { get => Prefs.GetFloat(SaveKeyAlpha, defaultAlpha); set => Store(SaveKeyAlpha, value); }

    public Vector2 CurrentPosition { get => Rect.AnchoredPosition; set => Rect.AnchoredPosition = value; }
    /// <summary>
    /// Scaling is uniform: one number sets all axes, and X stands for them when reading.
    /// </summary>
    public float CurrentScale { get => Rect.Scale.X; set => Rect.Scale = new(value); }
    public float CurrentAlpha { get => Group.Alpha; set => Group.Alpha = value; }

    public WidgetRect Rect => this.GetRect();
    /// <summary>
    /// Adds the group if there is none, so even reading CurrentAlpha can change the scene object.
    /// </summary>
    public WidgetGroup Group => SceneObject.GetOrAdd<WidgetGroup>();

    public void LoadPosition()
    {
        CurrentPosition = SavedPosition;
        onLoadPosition.Invoke(new(CurrentPosition, 0));
    }

    public void LoadScale()
    {
        CurrentScale = SavedScale;
        onLoadScale.Invoke(CurrentScale);
    }

    public void LoadAlpha()
    {
        CurrentAlpha = SavedAlpha;
        // BaseMobileInputControl listens to this and takes the value as the factor for its own
        // opacity.
        onLoadAlpha.Invoke(CurrentAlpha);
    }

    public void SavePosition() => Edit(() =>
    {
        SavedPosition = CurrentPosition;
        onSavePosition.Invoke(new(CurrentPosition, 0));
    });

    public void SaveScale() => Edit(() =>
    {
        SavedScale = CurrentScale;
        onSaveScale.Invoke(CurrentScale);
    });

    public void SaveAlpha() => Edit(() =>
    {
        SavedAlpha = CurrentAlpha;
        onSaveAlpha.Invoke(CurrentAlpha);
    });

    /// <summary>
    /// Resets change only what is on screen. The stored layout stays until a save, and a load
    /// brings it back.
    /// </summary>
    public void ResetPosition() => Edit(() => CurrentPosition = defaultPosition);

    public void ResetScale() => Edit(() => CurrentScale = defaultScale);

    public void ResetAlpha() => Edit(() => CurrentAlpha = defaultAlpha);

    /// <summary>
    /// With limits of 0.1 and 2, an amount of 3 gives 2. If the limits are the wrong way round, the
    /// maximum wins and nothing is thrown, unlike with Math.Clamp.
    /// </summary>
    public void SetScale(float amount) => CurrentScale = Math.Min(Math.Max(amount, minScale), maxScale);

    public void SetAlpha(float amount) => CurrentAlpha = Math.Min(Math.Max(amount, minAlpha), maxAlpha);

    public void OnPointerDown(PointerEvent e) => Edit(() => MobileInputConfigManager.Instance?.SelectMobileInput(this));

    /// <summary>
    /// Starts from where the finger went down, so movement made before the drag was recognized is
    /// caught up. Pressed at x 100 and first dragged at 112, the control moves by 12.
    /// </summary>
    public void OnBeginDrag(PointerEvent e) => lastPointerPosition = e.PressPosition;

    public void OnDrag(PointerEvent e) => Edit(() =>
    {
        // Moves by the difference since the last event, which keeps the grabbed point under the
        // finger instead of jumping the control's own origin to it.
        Rect.ScreenPosition += e.Position - lastPointerPosition;
        lastPointerPosition = e.Position;
    });

    public void OnEndDrag(PointerEvent e)
    {
        if (autoSave)
            SavePosition();
    }

    internal void Load()
    {
        LoadPosition();
        LoadScale();
        LoadAlpha();
    }

    protected override void OnEnabled() => Load();

    private static void Store(string key, float value)
    {
        Prefs.SetFloat(key, value);
        Prefs.Save();
    }

    /// <summary>
    /// The one gate for edits: in play, touching or dragging a control must not alter its layout.
    /// </summary>
    private void Edit(Action change)
    {
        if (isEditMode)
            change();
    }
}
