using Tarvo.DemoClinic;
using Tarvo.Simulator;

namespace Tarvo.Desktop;

/// <summary>The section of the simulator's panel that tells how to sign in to the demo clinic.</summary>
internal static class AccountsSection
{
    public static PanelSection Section { get; } = new("Demo accounts", () => DemoAccounts.All.Select(Line));

    private static SceneObject Line(DemoAccount account) => Kit.Stack(
        Kit.Label($"account {account.Role}", text: account.Credentials).FontSize(FontSizes.Caption),
        Kit.Caption($"account {account.Role} note", text: account.Description)).Spaced(0).Padded((0, Sizes.TinyGap));
}
