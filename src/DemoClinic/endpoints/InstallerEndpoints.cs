/*
 * Makes small signed packages that play the part of installers, so that a tablet's checks can be
 * tried on good and bad ones. Package builds them all, and each unsound kind departs from the
 * genuine one in a single point: the key, the delivered payload or the identifier. Fingerprint
 * names the maker's key, against which a package's signer can be compared.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarvo.DemoClinic;

/// <summary>
/// Installers for the simulated tablet, sound and unsound. One is a JSON object: an identifier, a payload, the signer's public key and an
/// ECDSA signature of the first two. The maker's key is new in every process.
/// </summary>
internal static class InstallerEndpoints
{
    public const string UpdatesRoot = "/installers/";
    public const string CompanionRoot = "/companion/";

    private const string Payload = "a newer version";

    private static readonly ECDsa MakerKey = NewKey();

    /// <summary>
    /// The kind goes into the path and the suffix onto the identifier: rc is served from rc_depot,
    /// made out to the companion's name with _test added.
    /// </summary>
    private static readonly (string Kind, string Suffix)[] CompanionBuilds =
        [("production", ""), ("rc", "_test"), ("acceptance", "_acceptance"), ("development", "_devel")];

    /// <summary>
    /// Each name is the last part of a path that Map registers under UpdatesRoot, so the two must
    /// be kept in step.
    /// </summary>
    public static IReadOnlyList<string> Kinds { get; } = ["genuine", "forged", "tampered", "foreign"];

    /// <summary>
    /// Static initialisers run in the order of the text, so this must stay below MakerKey.
    /// </summary>
    public static string Fingerprint { get; } = Convert.ToHexString(SHA256.HashData(MakerKey.ExportSubjectPublicKeyInfo()));

    public static void Map(Routes routes)
    {
        routes.Get(UpdatesRoot + "genuine", Access.Open, call => Package(call.Installers.Application, MakerKey));
        routes.Get(UpdatesRoot + "forged", Access.Open, call => Forgery(call.Installers.Application));
        routes.Get(UpdatesRoot + "tampered", Access.Open,
            call => Package(call.Installers.Application, MakerKey, delivered: "something else"));
        // The signature is the maker's and holds; only the identifier is another application's.
        routes.Get(UpdatesRoot + "foreign", Access.Open, _ => Package("org.example.other", MakerKey));
        foreach (var (kind, suffix) in CompanionBuilds)
        {
            var path = $"{CompanionRoot}{kind}_depot/lumivohome.apk";
            routes.Get(path, Access.Open, call => Package(call.Installers.Companion + suffix, MakerKey));
        }
    }

    private static ECDsa NewKey() => ECDsa.Create(ECCurve.NamedCurves.nistP256);

    /// <summary>
    /// The signature fits the key sent with it, so only the signer's fingerprint gives the forgery
    /// away. The key may be disposed on return because Package has by then exported and used it.
    /// </summary>
    private static Reply Forgery(string identifier)
    {
        using var stranger = NewKey();
        return Package(identifier, stranger);
    }

    /// <summary>
    /// The signature always covers the usual payload, whatever is delivered, so a different
    /// delivered text no longer matches it.
    /// </summary>
    private static Reply Package(string identifier, ECDsa key, string delivered = Payload) => Reply.Json(new
    {
        identifier,
        payload = delivered,
        signer = key.ExportSubjectPublicKeyInfo(),
        signature = key.SignData(Encoding.UTF8.GetBytes($"{identifier}\n{Payload}"), HashAlgorithmName.SHA256),
    });
}
