using Aldimor.Storage.Legacy;

namespace Aldimor.MobileApplication.GUI.Pages;

/// <summary>What the patient-data, profile and objectives pages share. They need the older store open, so no scene shows them.</summary>
public abstract class ProfileFlowPage : Page
{
    private const float SlideSeconds = 0.5f;

    public Curve curve = Curve.Eased((0, 0), (1, 1));

    protected static LocalDBMgr Store => Base.instance.localDB ?? throw new InvalidOperationException("The local store is not open.");

    /// <summary>The page's texts by name, and the key of each.</summary>
    protected abstract (string Name, string Key)[] Labels { get; }

    public override void loadTranslations()
    {
        foreach (var (name, key) in Labels)
            m_Texts[name].Value = _(key);
    }

    protected static void Show([PageName] string page) => Base.instance.guiMgr.showPageOfMenu(page, MenuNames.Main);

    protected KeltButton Button(string name) => (KeltButton)m_Widgets[name];

    /// <summary>A routine that reports a slide's progress each frame, from 0 to 1 along the curve.</summary>
    protected IEnumerator Slide(Action<float> place)
    {
        for (var elapsed = 0f; elapsed < SlideSeconds; elapsed += Time.Delta)
        {
            place(curve.Evaluate(elapsed / SlideSeconds));
            yield return null;
        }

        place(1);
    }
}
