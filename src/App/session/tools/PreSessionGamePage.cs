namespace Aldimor.Session;

/// <summary>A check of the tools that leads straight to the guide. No scene shows it at present.</summary>
public sealed class PreSessionGamePage : ToolListPage
{
    public const string Id = "preSessionGamePage";

    public override void enter(GUIMgr.Direction dir)
    {
        if (!LayOutTools())
            nextPage();
        base.enter(dir);
    }

    public override void nextPage() => Base.instance.guiMgr.showPageOfMenu(VideoEnv.Id, MenuNames.Main);
}
