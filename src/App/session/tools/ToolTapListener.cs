namespace Aldimor.Session;

/// <summary>One tool's tile, under a <see cref="RemoveToolCtrl"/>. A tap marks the tool as missing, and another takes that back.</summary>
public sealed class ToolTapListener : Behaviour
{
    public required Activity.Tools.Type ToolType;
    public SceneObject IconGObj = null!;

    /// <summary>Stands in for the picture of a missing tool.</summary>
    public SceneObject ExcludeFeedbackHObj = null!;

    private bool isMissing;

    public void OnClick()
    {
        Show(missing: !isMissing);
        var removeToolCtrl = Object.Parent!.Require<RemoveToolCtrl>();
        if (isMissing)
            removeToolCtrl.DisableTool(ToolType);
        else
            removeToolCtrl.EnableTool(ToolType);
    }

    protected override void OnEnable() => Show(missing: false);

    private void Show(bool missing)
    {
        isMissing = missing;
        ExcludeFeedbackHObj.SetActive(missing);
        IconGObj.SetActive(!missing);
    }
}
