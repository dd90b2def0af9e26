using System.Globalization;

namespace Quillot.LocalServers;

/// <summary>
/// Checks the fields of a score form. Texts are kept as sent, but none may hold "," or "#": the game
/// cuts its list at those, so one such name would break the list for every player. A name is kept
/// under the game's own name rule (<see cref="Quillot.Game.PlayerName"/>): a longer one is cut, not
/// refused, so a name the game sends is stored exactly as sent.
/// </summary>
public static class ScoreForm
{
    public const int MaxIdLength = 128;
    public const int MaxDateLength = 64;

    /// <summary>The game id of a fetch form, or the reason it is refused.</summary>
    public static (string? GameId, string? Refusal) ReadFetch(IReadOnlyList<KeyValuePair<string, string>> form)
    {
        var fields = new Fields(form);
        string? gameId = fields.Text("gameid", MaxIdLength, allowEmpty: false);
        return (fields.Refusal is null ? gameId : null, fields.Refusal);
    }

    /// <summary>The submission of a submit form, or the reason it is refused.</summary>
    public static (ScoreEntry? Entry, string? Refusal) ReadSubmit(IReadOnlyList<KeyValuePair<string, string>> form)
    {
        var fields = new Fields(form);
        string? gameId = fields.Text("gameid", MaxIdLength, allowEmpty: false);
        string? name = fields.Text("name", int.MaxValue, allowEmpty: true);
        int score = fields.Integer("score"), icon = fields.Integer("iconid"), star = fields.Integer("star");
        string? uid = fields.Text("uid", MaxIdLength, allowEmpty: false);
        string? date = fields.Text("date", MaxDateLength, allowEmpty: true);
        if (fields.Refusal is not null)
            return (null, fields.Refusal);
        return (new ScoreEntry(gameId!, uid!, Quillot.Game.PlayerName.Clean(name!), score, icon, star, date!), null);
    }

    /// <summary>Looks fields up by name and keeps the first reason to refuse the form.</summary>
    private sealed class Fields(IReadOnlyList<KeyValuePair<string, string>> form)
    {
        public string? Refusal { get; private set; }

        public string? Text(string name, int maxLength, bool allowEmpty)
        {
            string? value = Single(name);
            if (value is null)
                return null;
            if (!allowEmpty && value.Length == 0)
                return Refuse($"{name} is empty");
            if (value.Length > maxLength)
                return Refuse($"{name} is longer than {maxLength} characters");
            if (value.AsSpan().IndexOfAny(',', '#') >= 0)
                return Refuse($"{name} holds ',' or '#'");
            return value;
        }

        public int Integer(string name)
        {
            string? value = Single(name);
            if (value is null)
                return 0;
            if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                return number;
            Refuse($"{name} is not a whole number");
            return 0;
        }

        private string? Single(string name)
        {
            string? found = null;
            foreach (var (key, value) in form)
            {
                if (key != name)
                    continue;
                if (found is not null)
                    return Refuse($"{name} is sent twice");
                found = value;
            }
            return found ?? Refuse($"{name} is missing");
        }

        private string? Refuse(string reason)
        {
            Refusal ??= reason;
            return null;
        }
    }
}
