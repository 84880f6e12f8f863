using System.Buffers;
using System.Text;

namespace Wavebreak.Engine;

/// <summary>
/// What a staged file will hold, written out only when its commit runs: a store that changes many
/// times a second (a kill's experience) is turned into bytes once per commit, into a reused buffer.
/// </summary>
public interface ISaveContent
{
    /// <summary>Appends the file's bytes (UTF-8 text) to <paramref name="output"/>.</summary>
    void WriteUtf8(IBufferWriter<byte> output);
}

/// <summary>A file's text given whole, or made by a call when it is needed.</summary>
public sealed class TextContent(Func<string> text) : ISaveContent
{
    static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public TextContent(string text) : this(() => text) => ArgumentNullException.ThrowIfNull(text);

    public void WriteUtf8(IBufferWriter<byte> output) => Utf8NoBom.GetBytes(text(), output);
}
