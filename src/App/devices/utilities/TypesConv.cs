using System.Globalization;
using System.Runtime.Serialization;
using System.Text;
using System.Xml;

namespace Aldimor.Vorn;

public static class TypesConv
{
    /// <summary>The object in the binary form of the data-contract serialiser.</summary>
    public static byte[]? objectToByteArray(object? obj)
    {
        if (obj is null)
            return null;

        using var bytes = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(bytes))
            new DataContractSerializer(obj.GetType()).WriteObject(writer, obj);
        return bytes.ToArray();
    }

    public static string intMatrixToString(int[,] matrix)
    {
        var text = new StringBuilder("Matrix: ");
        for (var row = 0; row < matrix.GetLength(0); row++)
        {
            for (var column = 0; column < matrix.GetLength(1); column++)
                text.Append(CultureInfo.InvariantCulture, $"{matrix[row, column]} ");
            text.Append('\n');
        }
        return text.ToString();
    }
}
