namespace Aldimor.Accounts;

/// <summary>On the patient list's scroll view: pulling the list down from its top downloads it again.</summary>
public sealed class RefreshUsers : Behaviour
{
    private const float PullDistance = 100;

    public required UsersClick userClick;

    public bool isLoading { get; private set; }

    private ScrollView View => Object.Require<ScrollView>();

    /// <param name="offset">The scroll position, negative while the list is pulled down.</param>
    public void OnClick(float offset)
    {
        // A list that is flung against its top overshoots too, but nobody pulled it.
        if (isLoading || offset >= -PullDistance || !View.IsDragging)
            return;

        isLoading = true;
        View.Offset = 0;
        View.Enabled = false;
        userClick.Refresh();
    }

    public void LoadingEnd()
    {
        View.Enabled = true;
        isLoading = false;
    }
}
