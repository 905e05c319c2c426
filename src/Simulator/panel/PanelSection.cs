namespace Tarvo.Simulator;

/// <summary>A titled group of lines in the simulator's panel. Add one to <see cref="Simulation.Sections"/>.</summary>
/// <param name="Lines">Builds the lines each time the panel opens; <see cref="PanelKit"/> has the usual ones.</param>
public sealed record PanelSection(string Title, Func<IEnumerable<SceneObject>> Lines);
