namespace Aldimor.MobileApplication.GUI.Widgets;

/// <summary>
/// A coloured message that fades away and destroys itself. Its object has the background image; the first child is the text, the second a
/// <see cref="KeltButton"/> that closes it.
/// </summary>
public sealed class ToastMessage : Behaviour
{
    /// <summary>The seconds that the fade takes.</summary>
    private const float m_TransitionTime = 0.65f;

    private bool m_Enable;
    private bool m_HaveToClose;
    private double autoCloseTime;

    private Image m_Background => Object.Require<Image>();

    private Text m_Text => Object.Child(0).Require<Text>();

    private KeltButton m_CloseButton => Object.Child(1).Require<KeltButton>();

    public void SetMessage(string _message, GUIMgr.ToastType _type, bool _autoClose, float _delaySec)
    {
        m_Background.Color = Colors.ToastColors[(int)_type];
        m_Text.Value = _message;
        autoCloseTime = _autoClose ? Time.Now + _delaySec : double.PositiveInfinity;
        m_Enable = true;
        Object.SetActive(true);
    }

    public void CloseMessage() => m_HaveToClose = true;

    protected override void OnCreate()
    {
        m_CloseButton.init();
        m_CloseButton.command = CloseMessage;
    }

    protected override void OnUpdate()
    {
        if (!m_Enable || !(m_HaveToClose || Time.Now >= autoCloseTime))
            return;

        m_Enable = false;
        StartRoutine(FadeAway());
    }

    private IEnumerator FadeAway()
    {
        var group = Object.Get<CanvasGroup>() ?? Object.Add<CanvasGroup>();
        for (var t = 0f; t < 1; t += Time.Delta / m_TransitionTime)
        {
            group.Alpha = 1 - t;
            yield return null;
        }

        Object.Destroy();
        Object.SetActive(false);
    }
}
