using System.Runtime.Serialization.Formatters.Binary;

namespace Wobblings.Core.Tests.Players;

/// <summary>The runtime's own binary serializer, as a game build on the classic runtime used it.</summary>
public static class ReferenceSerializer
{
    public static byte[] Serialize(object graph)
    {
        using MemoryStream stream = new();
        new BinaryFormatter().Serialize(stream, graph);
        return stream.ToArray();
    }

    public static T Deserialize<T>(byte[] bytes)
    {
        using MemoryStream stream = new(bytes);
        return (T)new BinaryFormatter().Deserialize(stream);
    }
}
