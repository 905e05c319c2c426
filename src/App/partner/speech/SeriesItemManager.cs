namespace Aldimor.Partner;

public enum SeriesState { Completed, Current, Upcoming }

/// <summary>The capsule of one series of a speech exercise, with a look for each state.</summary>
public sealed class SeriesItemManager : Behaviour
{
    public Text currentSeriesNumber = null!, upcomingSeriesNumber = null!, completedSeriesNumber = null!;
    public SceneObject currentPanel = null!, upcomingPanel = null!, completedPanel = null!;

    /// <summary>Names the series in one text, "Set 2", so that the word and its number are spaced as words are.</summary>
    public void SetNumberOfSet(int numberOfSeries) =>
        currentSeriesNumber.Value = upcomingSeriesNumber.Value = completedSeriesNumber.Value =
            $"{I18nMgr.instance._("SET")} {DbText.Of(numberOfSeries)}";

    public void SetSeriesState(SeriesState state)
    {
        completedPanel.SetActive(state == SeriesState.Completed);
        currentPanel.SetActive(state == SeriesState.Current);
        upcomingPanel.SetActive(state == SeriesState.Upcoming);
    }
}
