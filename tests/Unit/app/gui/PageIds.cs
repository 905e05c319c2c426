using System.Reflection;

namespace Tarvo.Tests;

/// <summary>The ids that the application's pages declare, which their menus open them by.</summary>
internal static class PageIds
{
    /// <summary>Every page of the application that a menu shows (a dialog is opened by its class's name), with its id or null.</summary>
    public static IReadOnlyDictionary<Type, string?> Declared { get; } = typeof(Page).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Page)) && !type.IsAbstract && !type.IsSubclassOf(typeof(Modal)))
        .ToDictionary(type => type, Of);

    /// <summary>The id that the page's class declares, if it declares one.</summary>
    public static string? Of(Type page) =>
        page.GetField(nameof(ResultBioPage.Id), BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly) is { IsLiteral: true } id
            ? (string?)id.GetRawConstantValue()
            : null;
}
