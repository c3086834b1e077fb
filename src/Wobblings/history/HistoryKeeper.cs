using Wobblings.Core.History;
using Wobblings.Core.Players;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.History;

/// <summary>
/// Lives in the persistent scene for the whole run and owns the play history: it keeps one session per stretch
/// of play of the current player (moving its end on every half minute, so a crash loses little) and closes the
/// history when the game ends.
/// </summary>
public sealed class HistoryKeeper : Component
{
    public const string OBJECT_NAME = "PlayHistory";
    public const float SESSION_REFRESH_SECONDS = 30f;

    private PlayHistory? _history;
    private PlaySession? _session;
    private double _lastRefresh;

    /// <summary>
    /// Opens the history file in <paramref name="dataFolder"/> for this run and makes it the current one. It is only
    /// read when another copy of the game holds the folder, as the save file is.
    /// </summary>
    public static HistoryKeeper Install(Scene persistent, string dataFolder)
    {
        var history = new PlayHistory(Path.Combine(dataFolder, HistoryDatabase.FILE_NAME), readOnly: () => GameData.IsReadOnly);
        PlayHistory.Current = history;
        return persistent.Add(OBJECT_NAME).AddComponent(new HistoryKeeper { _history = history });
    }

    /// <summary>The session under way, or null when no player is current.</summary>
    public PlaySession? Session => _session;

    protected override void Update()
    {
        if (_history == null)
        {
            return;
        }
        if (_session != null && !GameData.Data().players.ContainsKey(_session.PlayerId))
        {
            // The player was removed with their history; their session must not come back.
            _session = null;
        }
        int? player = GameData.Data().players.ContainsKey(GameData.Data().currentPlayerId) ? GameData.Data().currentPlayerId : null;
        if (player != _session?.PlayerId)
        {
            EndSession();
            if (player is { } id)
            {
                DateTime now = Now();
                _session = new PlaySession(id, now, now);
                _history.Record(_session);
                _lastRefresh = Time.UnscaledNowExact;
            }
        }
        else if (_session != null && Time.UnscaledNowExact - _lastRefresh >= SESSION_REFRESH_SECONDS)
        {
            _session = _session with { EndedUtc = Now() };
            _history.Record(_session);
            _lastRefresh = Time.UnscaledNowExact;
        }
    }

    protected override void OnDestroy()
    {
        EndSession();
        if (_history != null)
        {
            _history.Dispose();
            if (PlayHistory.Current == _history)
            {
                PlayHistory.Current = null;
            }
            _history = null;
        }
    }

    private void EndSession()
    {
        if (_session != null && _history != null)
        {
            _history.Record(_session with { EndedUtc = Now() });
        }
        _session = null;
    }

    private DateTime Now() => _history!.Clock.GetUtcNow().UtcDateTime;
}
