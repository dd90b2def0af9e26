namespace Quillot.LocalServers;

/// <summary>One player's record for one game: what the last kept submission of that device sent.</summary>
public sealed record ScoreEntry(string GameId, string Uid, string Name, int Score, int IconId, int Star, string Date);
