namespace Aldimor.GUI;

/// <summary>Lifts a form, and a logo with it, clear of the on-screen keyboard while that is up.</summary>
public sealed class MoveUpWithKeyboard : Behaviour
{
    /// <summary>In world units.</summary>
    public float offset = 50;

    public SceneObject? logo;

    private bool raised;

    protected override void OnUpdate()
    {
        if (raised == Input.ScreenKeyboardVisible)
            return;

        raised = !raised;
        var shift = Vector3.UnitY * (raised ? offset : -offset);
        Transform.Position += shift;
        if (logo?.IsWithin(Object) == false)
            logo.Transform.Position += shift;
    }
}
