namespace Aldimor.Look;

/// <summary>
/// Calls that restyle a piece of the <see cref="Kit"/> and return it. Those about text act on the first text in the piece.
/// </summary>
public static class Styling
{
    extension(SceneObject target)
    {
        /// <summary>Gives the object a rounded background, or recolours the one it has.</summary>
        public SceneObject Background(Color color, float corner = Sizes.Corner)
        {
            var image = target.Get<Image>() ?? target.Add<Image>();
            (image.Color, image.CornerRadius) = (color, corner);
            return target;
        }

        /// <summary>Colours the first graphic in the piece: a text, an icon, a ring, a card's background.</summary>
        public SceneObject Tinted(Color color) => target.Set<Graphic>(graphic => graphic.Color = color);

        public SceneObject Padded(Insets padding) => target.Set<Layout>(layout => layout.Padding = padding);

        public SceneObject Spaced(float gap) => target.Set<Layout>(layout => layout.Gap = gap);

        /// <summary>
        /// Centres a text's lines; in a row or a column, centres the children both ways and the lines of those that are texts.
        /// </summary>
        public SceneObject Centered()
        {
            if (target.Get<LinearLayout>() is not { } layout)
                return target.TextAlign(Align.Center);

            layout.Align = layout.Justify = Align.Center;
            foreach (var child in target.Children)
                child.Get<Text>()?.Align = Align.Center;
            return target;
        }

        /// <summary>Where the children of a row or a column lie along it.</summary>
        public SceneObject Justified(Align justify) => target.Set<LinearLayout>(layout => layout.Justify = justify);

        /// <summary>Makes the children of a row as high as the row.</summary>
        public SceneObject Stretched() => target.Set<LinearLayout>(layout => layout.Align = Align.Stretch);

        public SceneObject TextAlign(Align align) => target.Set<Text>(text => text.Align = align);

        public SceneObject FontSize(float size) => target.Set<Text>(text => text.FontSize = size);

        public SceneObject Bold() => target.Set<Text>(text => text.Weight = FontWeight.Bold);

        /// <summary>Keeps the text to so many lines: it shrinks to fit them.</summary>
        public SceneObject Lines(int most) => target.Set<Text>(text => text.MaxLines = most);

        /// <summary>
        /// For what people typed, such as names and messages: tags show as they stand, and what is too long ends in an ellipsis.
        /// </summary>
        public SceneObject Verbatim() => target.Set<Text>(text =>
        {
            (text.Rich, text.Ellipsis, text.MinFontSize) = (false, true, 0);
            text.Object.Get<GivesWay>()?.Enabled = false;
        });

        /// <summary>Renames the object of the piece's text, for a behaviour that looks for it by name.</summary>
        public SceneObject LabelNamed([NewObjectName] string name) => target.Set<Text>(text => text.Object.Name = name);

        /// <summary>Hands over the object that holds a scrolling list's rows.</summary>
        public SceneObject Content(out SceneObject content)
        {
            target.Ref(out ScrollView view);
            content = view.Content;
            return target;
        }

        /// <summary>Makes any piece, such as a card, a button.</summary>
        public SceneObject Tappable(Action? onClick = null)
        {
            if (target.Get<Image>() == null)
                target.Background(Color.Clear, Sizes.SmallCorner);
            target.Require<Image>().BlocksPointer = true;
            (target.Get<Button>() ?? target.Add<Button>()).Clicked += onClick;
            return target;
        }

        /// <summary>Makes a button one of its page's widgets, so that the page can set its command.</summary>
        public SceneObject AsWidget() => target.With(new KeltButton());

        public SceneObject Disabled() => target.Set<Control>(control => control.Interactable = false);

        /// <summary>
        /// Shows or clears the mark of one of several choices, its words in bold while it is chosen. A round choice keeps its frame, the
        /// child "Image", and shows the mark inside it; a plain line shows or hides its "Image" itself.
        /// </summary>
        public SceneObject MarkedChosen(bool chosen)
        {
            target.Child("Text").Require<Text>().Weight = chosen ? FontWeight.Bold : FontWeight.Regular;
            var frame = target.Child("Image");
            (frame.FindChild("Image") ?? frame).SetActive(chosen);
            return target;
        }

        /// <summary>Shows a menu item, a tab or a list row as the chosen one.</summary>
        public SceneObject Highlighted() => target.Set<Highlight>(highlight => highlight.IsOn = true);

        /// <summary>Shows a menu item, a tab or a list row as the chosen one for as long as the condition holds.</summary>
        public SceneObject HighlightedWhile(Func<bool> condition) => target.Set<Highlight>(highlight => highlight.Condition = condition);
    }
}
