/*
 * Renders the enum's sounds in parallel and writes each as a WAV file, so the files and the report
 * are used from several threads at once.
 */
using Plunko.Game.Battle;

namespace Plunko.Dev.Content;

/// <summary>Synthesises every sound and both pieces of music.</summary>
public sealed class SoundBuilder : IContentBuilder
{
    public string Name => "sounds";

    public void Build(ContentFiles files, ContentReport report) => Parallel.ForEach(Enum.GetValues<AudioNameEnum>(), sound =>
    {
        files.Write(SoundBook.FileOf(sound), WavFile.Encode(SoundBook.Render(sound)));
        report.Count("sounds");
    });
}
