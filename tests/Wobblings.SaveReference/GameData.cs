/// <summary>
/// The store as a game build on the classic runtime declares it: plain class names, no namespace, in a library
/// called Wobblings of version 0.0.0.0. The runtime's own serializer writes and reads these for the save tests.
/// </summary>
[Serializable]
public class GameData
{
    public int currentPlayerId;
    public Dictionary<int, PlayerPersistable> players = new();
}
