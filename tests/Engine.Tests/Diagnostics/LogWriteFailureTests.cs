/*
 * Makes the log's outputs fail on purpose and checks that Write still returns to its caller. One
 * test hands the log a stream that can be switched to full and back, and follows the dropped lines
 * from being counted to being reported. The other gives it an echo writer that throws, and checks
 * that subscribers and the log file still get the line.
 */
using System.Text;

namespace Engine.Tests.Diagnostics;

/// <summary>A log whose file or echo refuses lines (a full disk, a closed terminal) never stops the caller.</summary>
public sealed class LogWriteFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-logfail-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A file that takes bytes until the disk fills, then refuses every write until it has room again.</summary>
    private sealed class FillingStream : Stream
    {
        private readonly MemoryStream _taken = new();
        public bool Full;
        public string Text => Encoding.UTF8.GetString(_taken.ToArray());

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (Full) throw new IOException("No space left on device");
            _taken.Write(buffer, offset, count);
        }

        /// <summary>
        /// Flushing fails too, so the refusal reaches the log whether its bytes are pushed out by a
        /// write or by a flush.
        /// </summary>
        public override void Flush()
        {
            if (Full) throw new IOException("No space left on device");
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _taken.Length;
        /// <summary>
        /// Bytes are only ever appended, so the position is the length.
        /// </summary>
        public override long Position { get => _taken.Length; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>
    /// The base TextWriter passes its other Write overloads down to Write(char), so these two
    /// overrides are enough to make text output fail.
    /// </summary>
    private sealed class BrokenWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;
        public override void Write(char value) => throw new IOException("Broken pipe");
        public override void WriteLine(string? value) => throw new IOException("Broken pipe");
    }

    [Fact]
    public void Lines_a_full_disk_refuses_are_dropped_counted_and_reported_once_it_has_room()
    {
        // The log opens no file of its own here; WriteTo gives it the stream instead.
        using var ctx = new EngineContext(new EngineOptions { DataFolder = _dir, LogToFile = false });
        var file = new FillingStream();
        ctx.Log.WriteTo(file);
        ctx.Log.Write(LogLevel.Info, "test", "before the disk filled");

        file.Full = true;
        for (var i = 0; i < 3; i++) ctx.Log.Write(LogLevel.Error, "save", "could not be written " + i);
        Assert.Equal(3, ctx.Log.DroppedLines);
        // One accepted line and three refused ones: Recent keeps a line in memory even when the
        // file did not take it.
        Assert.Equal(4, ctx.Log.Recent.Count);

        file.Full = false;
        ctx.Log.Write(LogLevel.Info, "test", "room again");

        var lines = file.Text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The three refused lines are not written later. A single notice stands in their place,
        // ahead of the line that got through, and the count returns to zero.
        Assert.Equal(3, lines.Length);
        Assert.Contains("before the disk filled", lines[0]);
        Assert.Contains("3 log line(s) were dropped while the log could not be written (No space left on device)", lines[1]);
        Assert.Contains("room again", lines[2]);
        Assert.Equal(0, ctx.Log.DroppedLines);
    }

    [Fact]
    public void An_echo_that_refuses_lines_does_not_stop_the_log_or_its_subscribers()
    {
        using var ctx = new EngineContext(new EngineOptions { DataFolder = _dir });
        var seen = new List<string>();
        ctx.Log.MessageReceived += e => seen.Add(e.Message);
        ctx.Log.Echo = new BrokenWriter();

        ctx.Log.Write(LogLevel.Warning, "test", "echo gone");

        Assert.Equal(["echo gone"], seen);
        // Closes the log so that its file is complete and can be opened for reading.
        ctx.Log.Dispose();
        Assert.Contains("echo gone", File.ReadAllText(Path.Combine(_dir, "log.txt")));
    }
}
