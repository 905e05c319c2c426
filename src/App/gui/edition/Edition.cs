namespace Aldimor.GUI;

/// <summary>One build serves two editions, told apart by the product name.</summary>
public static class Edition
{
    public const string StandardName = "Tarvo";
    public const string PartnerName = "Pulmovita";

    public static bool IsPartner => BuildSettings.Current.ProductName.Contains(PartnerName, StringComparison.OrdinalIgnoreCase);
}
