using Quillot.Platform.Backend;
using Quillot.Platform.Engine;
using Quillot.Platform.Store;

namespace Quillot.Game.Tests.Championship;

/// <summary>
/// An engine with no scene, only a fresh settings store, for the championship rules that work on
/// the store alone; the draws are scripted until it is disposed.
/// </summary>
public sealed class RulesStore : IDisposable
{
    public RulesStore()
    {
        GameStatics.ResetAll();
        Draws = ScriptedDraws.Install();
        Host = new HeadlessHost(_ => { });
    }

    public HeadlessHost Host { get; }
    public ISettingsStore Store => Host.Store;
    public ScriptedDraws Draws { get; }

    /// <summary>The int under the key, or null when it is absent.</summary>
    public int? Int(string key) => Store.HasKey(key) ? Store.GetInt(key) : null;

    public void Dispose()
    {
        Host.Dispose();
        Draws.Dispose();
        GameStatics.ResetAll();
    }
}
