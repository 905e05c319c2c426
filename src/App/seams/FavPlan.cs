/*
 * Keeps the selected plan in a static field, so it outlasts the scene.
 */
namespace Aldimor;

public sealed class FavPlan : Behaviour
{
    public static int selected_plan;
}
