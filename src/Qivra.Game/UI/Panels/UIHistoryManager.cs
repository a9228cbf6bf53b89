namespace Qivra.Game.UI;

/// <summary>A back stack of panels, of which only the topmost is shown.</summary>
public class UIHistoryManager : UIBase
{
    public UIBase? defaultEntry;
    public List<SceneObject> showingObjectsWhenStayAtDefaultEntry = [];
    public List<SceneObject> hiddingObjectsWhenStayAtDefaultEntry = [];

    public Stack<UIBase> ShownUis { get; } = [];

    private UIBase? Front => ShownUis.TryPeek(out var top) ? top : defaultEntry;

    /// <summary>Moves to a panel through the scene's back stack, or simply shows it in a scene that has none.</summary>
    public static void MoveTo(UIBase? ui)
    {
        if (World.Find<UIHistoryManager>() is { } history)
            history.Next(ui);
        else
            ui?.Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateShowingAndHiddingObjects();
        defaultEntry?.Show();
    }

    public void Next(UIBase? ui)
    {
        if (ui is null)
            return;
        Front?.Hide();
        ShownUis.Push(ui);
        ui.Show();
        UpdateShowingAndHiddingObjects();
    }

    public void Back()
    {
        if (ShownUis.TryPop(out var left))
            left.Hide();
        Front?.Show();
        UpdateShowingAndHiddingObjects();
    }

    public void UpdateShowingAndHiddingObjects()
    {
        bool isAtDefault = ShownUis.Count == 0;
        showingObjectsWhenStayAtDefaultEntry.ForEach(shown => shown.SetActive(isAtDefault));
        hiddingObjectsWhenStayAtDefaultEntry.ForEach(hidden => hidden.SetActive(!isAtDefault));
    }
}
