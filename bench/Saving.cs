/*
 * Times the game's save and a bare write of equally many bytes alternately, and reports the ratio
 * of their medians, so that the disk's own speed largely cancels out.
 */
namespace Furrowfield.Bench;

using Furrowfield.Desktop.Window;
using Furrowfield.Game.Shell.Save;

/// <summary>What saving the ripe farm costs, in turns with only writing, flushing and renaming the same bytes.</summary>
internal static class Saving
{
    public static void Measure(GameWindow window, Effort effort, Report report)
    {
        using var farm = new FullFarm(window, ripe: true);
        // FullFarm sets the saved quality after Install has saved, so this brings the file up to
        // date before its bytes are read.
        TVN_SaveSystem.SaveProgress();
        var bytes = File.ReadAllBytes(TVN_SaveSystem.GetSavePath());
        var (temporary, copy) = (farm.Run.Files.PathOf("copy.tmp"), farm.Run.Files.PathOf("copy"));
        var (saves, writes) = (new Samples(), new Samples());
        for (var i = 0; i < effort.Saves; i++)
        {
            saves.Time(TVN_SaveSystem.SaveProgress);
            writes.Time(Write);
        }

        report.Add("save_over_write", saves.Median / writes.Median, goal: 2);
        report.Add("save_ms", saves.Median);

        void Write()
        {
            // The inner block closes the file before the move.
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, copy, overwrite: true);
        }
    }
}
