namespace Qivra.Content.Theme;

/// <summary>Adjusts a piece of a scene and hands it back, so that it can be assigned to a field and placed in one go.</summary>
public static class Modifiers
{
    extension<T>(T piece) where T : ISceneMember
    {
        public T Size(float side) => piece.Size(side, side);

        public T Size(float width, float height) => piece.Width(width).Height(height);

        public T Size(Vector2 size) => piece.Size(size.X, size.Y);

        public T Width(float width) => Set(piece, rect => rect.Width = width);

        public T Height(float height) => Set(piece, rect => rect.Height = height);

        public T MinWidth(float width) => Set(piece, rect => rect.MinWidth = width);

        public T MinHeight(float height) => Set(piece, rect => rect.MinHeight = height);

        public T MaxWidth(float width) => Set(piece, rect => rect.MaxWidth = width);

        public T MaxHeight(float height) => Set(piece, rect => rect.MaxHeight = height);

        public T Padding(Insets padding) => Set(piece, rect => rect.Padding = padding);

        public T Padding(float horizontal, float vertical) => piece.Padding(new Insets(horizontal, vertical));

        public T Padding(float left, float top, float right, float bottom) => piece.Padding(new Insets(left, top, right, bottom));

        public T Margin(Insets margin) => Set(piece, rect => rect.Margin = margin);

        public T Margin(float horizontal, float vertical) => piece.Margin(new Insets(horizontal, vertical));

        public T Margin(float left, float top, float right, float bottom) => piece.Margin(new Insets(left, top, right, bottom));

        /// <summary>Takes a share of the free room along its row or column.</summary>
        public T Grow(float share = 1) => Set(piece, rect => rect.Grow = share);

        /// <summary>Where it stands across its row or column.</summary>
        public T AlignSelf(Align align) => Set(piece, rect => rect.AlignSelf = align);

        /// <summary>Its place in a stack, with an offset whose y is up.</summary>
        public T At(Anchors anchors, float x = 0, float y = 0) => Set(piece, rect => rect.Anchor(anchors, x, y));

        /// <summary>Hangs it on its parent's outer box, outside the parent's layout, padding and size.</summary>
        public T Floating(Anchors anchors, float x = 0, float y = 0) =>
            Set(piece, rect => rect.Anchor(anchors, x, y).IgnoreLayout = true);

        /// <summary>Puts a surface behind it.</summary>
        public T On(PanelStyle surface, bool blocksPointer = true) =>
            piece.With(new Panel { Style = surface, BlocksPointer = blocksPointer });

        public T Clipped(float radius = Radius.Medium) => piece.With(new Clip { Radius = radius });

        public T With(Component component) => piece.Do(_ => piece.SceneObject.Add(component));

        public T Containing(params SceneObject?[] children) => piece.Do(_ => piece.SceneObject.AddChildren(children));

        public T Named(string name) => piece.Do(_ => piece.SceneObject.Name = name);

        /// <summary>Starts switched off.</summary>
        public T Hidden() => piece.Do(_ => piece.SceneObject.SetActive(false));

        /// <summary>For a look that follows some state: runs late in every frame in which the piece is shown.</summary>
        public T EachFrame(Action follow) => piece.With(new Follower(follow));

        /// <summary>Disables the controls in it while the condition fails, whatever their components make of them.</summary>
        public T EnabledWhile(Func<bool> condition)
        {
            var group = piece.SceneObject.GetOrAdd<WidgetGroup>();
            return piece.EachFrame(() => group.Interactable = condition());
        }

        /// <summary>For the odd setting that has no word of its own.</summary>
        public T Do(Action<T> adjust)
        {
            adjust(piece);
            return piece;
        }
    }

    extension(SceneObject line)
    {
        /// <summary>Centres the children of a row or column, both ways.</summary>
        public SceneObject Centered() => line.Justified(Justify.Center).Aligned(Align.Center);

        /// <summary>Where the children stand along the row or column.</summary>
        public SceneObject Justified(Justify justify) => line.Do(_ => line.Get<LinearLayout>()!.Justify = justify);

        /// <summary>Where the children stand across the row or column.</summary>
        public SceneObject Aligned(Align align) => line.Do(_ => line.Get<LinearLayout>()!.Align = align);
    }

    extension(Label label)
    {
        public Label Centered() => label.Aligned(Align.Center);

        public Label Aligned(Align align) => label.Do(_ => label.Align = align);

        /// <summary>Wraps to at most that many lines, then shrinks, then ends in an ellipsis.</summary>
        public Label Lines(int most) => label.Do(_ => (label.Wrap, label.MaxLines) = (true, most));

        /// <summary>A name or a title on at most that many lines, which shrinks before it breaks inside a phrase.</summary>
        public Label TitleLines(int most) => label.Lines(most).Do(_ => label.KeepsPhrases = true);
    }

    extension(Button button)
    {
        public Button OnClick(Action action) => button.Do(_ => button.onClick.Wire(action));

        public Button OnEnter() => button.Do(_ => button.Shortcut |= Shortcut.Enter);

        public Button OnEscape() => button.Do(_ => button.Shortcut |= Shortcut.Escape);
    }

    public static Toggle OnChange(this Toggle toggle, Action<bool> action) => toggle.Do(_ => toggle.onValueChanged.Wire(action));

    /// <summary>Runs when the toggle turns on.</summary>
    public static Toggle OnChosen(this Toggle toggle, Action action) => toggle.OnChange(isOn =>
    {
        if (isOn)
            action();
    });

    public static T Tint<T>(this T graphic, Color color) where T : Graphic => graphic.Do(_ => graphic.Color = color);

    private static T Set<T>(T piece, Action<WidgetRect> change) where T : ISceneMember
    {
        change(piece.SceneObject.GetRect());
        return piece;
    }

    private sealed class Follower(Action follow) : Component
    {
        protected override void OnLateFrame() => follow();
    }
}
