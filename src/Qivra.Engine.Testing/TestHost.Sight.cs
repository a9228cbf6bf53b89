using SkiaSharp;

namespace Qivra.Testing;

// What a player can see. A widget that is merely scrolled away counts as visible, since the player can scroll to it.
public partial class TestHost
{
    /// <summary>Whether it is active on a canvas and no group above it is faded out.</summary>
    public bool IsVisible(SceneObject? target) =>
        target is { ActiveInHierarchy: true } && target.GetInParent<Canvas>() is not null
        && Upwards(target).All(above => above.Get<WidgetGroup>() is not { Enabled: true, Alpha: <= 0 });

    /// <summary>The visible components of a kind, in the order they are drawn.</summary>
    public List<T> FindAll<T>(Func<T, bool>? match = null) where T : Component =>
    [
        .. Canvas.All.SelectMany(canvas => canvas.SceneObject.GetAllInChildren<T>()).Distinct()
            .Where(found => found.Enabled && IsVisible(found) && match?.Invoke(found) != false),
    ];

    /// <summary>The first visible component of a kind.</summary>
    public T Find<T>(Func<T, bool>? match = null) where T : Component =>
        FindAll(match).FirstOrDefault() ?? throw Failure($"No such {typeof(T).Name} is visible. {OnScreen()}");

    /// <summary>A visible object of that name or with that text: the first that can be clicked, else the first.</summary>
    public SceneObject Find(string nameOrText)
    {
        var found = FindAll<WidgetRect>(rect => rect.SceneObject.Name == nameOrText
            || rect.SceneObject.Get<Label>() is { Enabled: true } label && label.Text == nameOrText);
        return found.Find(rect => Obstacle(rect.SceneObject) is null)?.SceneObject
            ?? found.FirstOrDefault()?.SceneObject
            ?? throw Failure($"Nothing visible is named or says \"{nameOrText}\". {OnScreen()}");
    }

    public List<string> VisibleTexts() =>
        [.. FindAll<Label>(label => label.Text.Length > 0 && label.Color.A > 0).Select(label => label.Text)];

    /// <summary>The visible texts of an object and of what it holds, one after another, as they read.</summary>
    public string TextIn(SceneObject target) =>
        string.Concat(target.GetAllInChildren<Label>().Where(label => IsVisible(label.SceneObject)).Select(label => label.Text));

    /// <summary>Whether some visible label contains the text.</summary>
    public bool Sees(string text) => VisibleTexts().Exists(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Draws the widgets, without the 3D world, over black.</summary>
    public SKBitmap DrawWidgets()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Canvas.DrawAll(canvas);
        FailOnLoggedException();
        return bitmap;
    }

    /// <summary>Saves <see cref="DrawWidgets"/> as a PNG for a person to look at, and returns its path.</summary>
    public string Screenshot(string name)
    {
        var path = Repository.Screenshot(Path.ChangeExtension(name, ".png"));
        using var bitmap = DrawWidgets();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    private static IEnumerable<SceneObject> Upwards(SceneObject? from)
    {
        for (; from is not null; from = from.Parent)
            yield return from;
    }

    private static Xunit.Sdk.FailException Failure(string message) => Xunit.Sdk.FailException.ForFailure(message);

    private string OnScreen() => $"The screen says: {string.Join(" | ", VisibleTexts().Take(60))}";
}
