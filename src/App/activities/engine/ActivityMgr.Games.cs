namespace Aldimor.Activities;

// In the games' scene a session is one game.
public sealed partial class ActivityMgr
{
    /// <summary>
    /// Replaces the session by the game of that id, such as "Cart-J", and opens its guide. An unknown id ends the session.
    /// </summary>
    public void loadSingleShotGame(string code)
    {
        // Once dropped from the list, a running game's worker could never be stopped.
        currActivity?.stop(true);
        currActIndex = -1;
        LogIndex();
        activities.Clear();

        var devices = Base.instance.appDevMgr;
        devices.resetAllCalibrations();
        if (GamePrescriptions.Find(code) is { } plan)
            activities.Add(Game.gameFactory(devices.devMgr, plan));
        nextSequence();
    }
}
