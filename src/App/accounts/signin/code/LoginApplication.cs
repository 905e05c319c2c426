namespace Aldimor.Accounts;

/// <summary>The base of the code screen's views and controller. A view never calls the controller: it notifies the application.</summary>
public abstract class Element : Behaviour
{
    protected static LoginApplication app =>
        Stage.Find<LoginApplication>() ?? throw new InvalidOperationException("The code screen is not shown.");
}

/// <summary>Hands each view's notifications to the controller.</summary>
public sealed class LoginApplication : Element
{
    public static DB Database => DB.Current;

    public static List<Controller> GetAllControllers() => [.. Stage.FindAll<LoginController>().Take(1)];

    public void Notify(string eventPath, View target, params object[] data) =>
        GetAllControllers().ForEach(controller => controller.OnNotification(eventPath, target, data));

    protected override void OnCreate() => GetAllControllers().ForEach(controller => controller.Setup());
}

/// <summary>Owns a screen's logic. Its views are its object's children.</summary>
public abstract class Controller : Element
{
    public View[] views => [.. Object.Children.Select(child => child.Get<View>()).OfType<View>()];

    public virtual void Setup() => Log.Info("Setting up " + Name);

    public virtual void OnNotification(string eventPath, View target, params object[] data) =>
        Log.Info($"{target.Name} sent  a {eventPath} notification.");

    public View? GetViewFromName(string name)
    {
        var found = Array.Find(views, view => view.Name == name);
        if (found == null)
            Log.Warning($"view {name} not found with this name");
        return found;
    }

    public void SwitchView(string name) => GetViewFromName(name)?.Enable();

    public void SwitchView(int index) => views[index].Enable();
}

/// <summary>One panel of a screen.</summary>
public abstract class View : Element
{
    public virtual void Enable(params object[] data) => Object.SetActive(true);

    public virtual void Disable(params object[] data) => Object.SetActive(false);
}

/// <summary>What a view can report. The controller tells them apart by the view's name, a point, and one of these.</summary>
public static class LoginNotification
{
    public const string ButtonClicked = "button.clicked";
    public const string ConfirmButtonClicked = "confirmpanel.button.clicked";
    public const string SwitchLogin = "switchbutton.clicked";
    public const string ConsentAccepted = "consent.accepted";
}
