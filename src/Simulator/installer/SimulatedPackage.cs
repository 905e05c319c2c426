using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tarvo.Simulator;

/// <summary>An installer for the simulated tablet, as JSON.</summary>
/// <param name="Signer">The signer's ECDSA public key.</param>
/// <param name="Signature">Of the identifier, a line break and the payload, with SHA-256.</param>
internal sealed record SimulatedPackage(string Identifier, string Payload, byte[] Signer, byte[] Signature)
{
    private static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    /// <summary>Null unless the file is a package whose signature holds.</summary>
    public static PackageIdentity? Verify(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<SimulatedPackage>(File.ReadAllBytes(path), Format)?.SignedIdentity();
        }
        catch (Exception failure) when (failure is IOException or JsonException or CryptographicException)
        {
            return null;
        }
    }

    private PackageIdentity? SignedIdentity()
    {
        using var key = ECDsa.Create();
        key.ImportSubjectPublicKeyInfo(Signer, out _);
        var holds = key.VerifyData(Encoding.UTF8.GetBytes($"{Identifier}\n{Payload}"), Signature, HashAlgorithmName.SHA256);
        return holds ? new PackageIdentity(Identifier, Convert.ToHexString(SHA256.HashData(Signer))) : null;
    }
}
