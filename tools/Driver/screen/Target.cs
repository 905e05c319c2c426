/*
 * Turns the text that a command gives as its target into a set of ancestor steps and a test for
 * the last step, and runs them over the objects on the stage. Active collects what passes both;
 * Visible narrows that to what Sight can see, and TapPoint to what a tap at the centre would
 * reach. Both answer null on failure, and WhyUnseen and WhyNoTap then work out a message. Nothing
 * is cached, so every call looks at the stage as it is at that moment.
 */
namespace Tarvo.Driver;

/// <summary>The objects that a command's TARGET stands for. Of several, a command takes the first that serves it.</summary>
internal sealed class Target
{
    public const string Help = """
        A TARGET is an object's name; a path, which may leave out steps (page/button); @ClassName of a behaviour on it;
        a whole "text"; or ~"part of a text". A class or a text may end a path: dialog/"Yes".
        """;

    private readonly string description;
    private readonly string[] ancestors;
    private readonly Func<SceneObject, bool> matches;
    private readonly bool isText;

    public Target(string description)
    {
        if (description == "")
            throw new CommandException("a target is missing; see help");
        this.description = description;

        // A quoted text may hold slashes of its own.
        var quote = description.IndexOf('"');
        // Only a slash before the first quote parts steps. In dialog/"Yes" the last step starts at
        // 7 and the one ancestor is "dialog"; in "a/b" it starts at 0 and there are no ancestors.
        var lastStep = (quote < 0 ? description : description[..quote]).LastIndexOf('/') + 1;
        ancestors = description[..lastStep].Split('/', StringSplitOptions.RemoveEmptyEntries);
        isText = quote >= 0;
        matches = isText ? TextMatcher(description[lastStep..]) : node => IsNamed(node, description[lastStep..]);
    }

    /// <summary>The active objects that it names, visible or not.</summary>
    public List<SceneObject> Active() => [.. Stage.AllObjects().Where(node => matches(node) && HasAncestors(node))];

    public SceneObject? Visible() => Active() is [_, ..] candidates ? Seen(candidates).FirstOrDefault() : null;

    public SceneObject RequireVisible() => Visible() ?? throw new CommandException(WhyUnseen());

    /// <summary>
    /// Meant for after a failed look: an active match is reported as hidden or covered without
    /// being checked again.
    /// </summary>
    public string WhyUnseen() =>
        Active() is [var first, ..] ? $"{description} is hidden or covered ({first.Path})"
        : Stage.AllObjects(includeInactive: true).Any(node => matches(node) && HasAncestors(node)) ? $"{description} is hidden (inactive)"
        : $"there is no {description}";

    /// <summary>Its centre, if a tap there reaches it, a control inside it or the control that it is a part of.</summary>
    public Vector2? TapPoint() =>
        Active().Where(node => node.Opacity > 0 && IsReached(node)).Select(node => (Vector2?)AreaOf(node).Center).FirstOrDefault();

    public string WhyNoTap()
    {
        // An object that is transparent or has no area cannot take a tap, so the first that has
        // both is the one explained.
        if (Active().FirstOrDefault(node => node.Opacity > 0 && !AreaOf(node).IsEmpty) is not { } shown)
            return Visible() is null ? WhyUnseen() : $"{description} has no place on the screen";
        if ((shown.GetInParents<Control>() ?? shown.GetInChildren<Control>()) is { IsUsable: false })
            return $"{description} is disabled";
        return Pointer.HitAt(AreaOf(shown).Center) is { } hit && !AreRelated(hit, shown)
            ? $"{description} is covered or lets taps through: the tap lands on {hit.Path}"
            : $"{description} takes no taps";
    }

    private static Func<SceneObject, bool> TextMatcher(string step)
    {
        var isPart = step.StartsWith('~');
        var wanted = OneLine(Arguments.Unquote(step.TrimStart('~')));
        // Line breaks count as spaces on both sides, so a text that wraps over two lines can be
        // asked for in one. Case matters.
        return node => node.Get<Text>() is { } text && (isPart ? OneLine(text.Plain).Contains(wanted) : OneLine(text.Plain) == wanted);

        static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
    }

    private static bool IsNamed(SceneObject node, string step) =>
        step.StartsWith('@') ? node.Components.Any(part => IsOfClass(part.GetType(), step[1..])) : node.Name == step;

    private static bool IsOfClass(Type? type, string name) => type is not null && (type.Name == name || IsOfClass(type.BaseType, name));

    private static bool AreRelated(SceneObject one, SceneObject other) => one.IsWithin(other) || other.IsWithin(one);

    private bool HasAncestors(SceneObject node)
    {
        // Steps are matched from the last to the first while climbing, and objects that match none
        // are passed over: a/b fits a node under a/x/b/y. Taking the nearest match leaves the most
        // ancestors for the steps that remain.
        var left = ancestors.Length;
        for (var above = node.Parent; above is not null && left > 0; above = above.Parent)
        {
            if (IsNamed(above, ancestors[left - 1]))
                left--;
        }

        return left == 0;
    }

    private IEnumerable<SceneObject> Seen(List<SceneObject> candidates)
    {
        var sight = new Sight();
        return candidates.Where(node => isText ? node.Require<Text>() is { IsRunning: true } text && sight.Sees(text) : sight.Sees(node));
    }

    private Rect AreaOf(SceneObject node) => isText ? Sight.InkOf(node.Require<Text>()) : node.VisibleRect;

    private bool IsReached(SceneObject node) =>
        AreaOf(node) is { IsEmpty: false } area && Pointer.TargetAt(area.Center) is { } receiver && AreRelated(receiver, node)
        && node.GetInParents<Control>() is not { IsUsable: false, IsRunning: true };
}
