using System.Globalization;
using System.Text;
using KnuckleLane.Engine;

namespace KnuckleLane.Desktop.Hosts;

/// <summary>
/// The commands of the level being played, kept compactly: each as its frame's step from the one before and the
/// number of its text among the texts heard so far, a new text written out once. Past <see cref="MemoryLimit"/>
/// bytes they go on in <see cref="SpillName"/> on the replay shelf, so an hour's level holds no more of them in
/// memory than a minute's; a partial file, so one a killed run left goes at the next start. Disposing deletes it.
/// </summary>
sealed class ReplayInputLog(string shelf, int memoryLimit = ReplayInputLog.MemoryLimit) : IDisposable
{
    /// <summary>The file the commands of a long level go on in, in the replay shelf's folder.</summary>
    public const string SpillName = "recording" + ReplayShelf.PartExtension;
    public const int MemoryLimit = 256 * 1024;
    /// <summary>At most this many texts are numbered; later new ones are written out each time they come.</summary>
    public const int MostTexts = 4096;

    readonly Dictionary<string, int> _numbers = new(StringComparer.Ordinal);
    byte[] _bytes = new byte[4096];
    int _length;
    int _lastFrame;
    FileStream? _spill;
    bool _spillRefused;

    public string SpillPath => Path.Combine(shelf, SpillName);
    public int Count { get; private set; }

    public void Add(int frame, ReadOnlySpan<char> command)
    {
        Number(frame - _lastFrame);
        _lastFrame = frame;
        Count++;
        var numbers = _numbers.GetAlternateLookup<ReadOnlySpan<char>>();
        if (numbers.TryGetValue(command, out var known)) Number(known + 1);
        else
        {
            // numbered while there is room, so only a text not heard before makes a string, and at most so many
            if (_numbers.Count < MostTexts) numbers[command] = _numbers.Count;
            Number(0);
            var length = Encoding.UTF8.GetByteCount(command);
            Number(length);
            Room(length);
            _length += Encoding.UTF8.GetBytes(command, _bytes.AsSpan(_length));
        }
        if (_length >= memoryLimit) Spill();
    }

    /// <summary>Every command as an input script line ("F command"), in the order heard: at the level's end, after the last.</summary>
    public List<string> Commands()
    {
        var all = new List<string>(Count);
        var bytes = Spilled();
        var texts = new List<string>();
        var reader = new Reader(bytes, _bytes.AsSpan(0, _length).ToArray());
        var frame = 0;
        for (var i = 0; i < Count; i++)
        {
            frame += reader.Number();
            var code = reader.Number();
            string text;
            if (code > 0) text = texts[code - 1];
            else
            {
                text = Encoding.UTF8.GetString(reader.Bytes(reader.Number()));
                if (texts.Count < MostTexts) texts.Add(text);
            }
            all.Add(frame.ToString(CultureInfo.InvariantCulture) + " " + text);
        }
        return all;
    }

    public void Dispose()
    {
        if (_spill == null) return;
        _spill.Dispose();
        _spill = null;
        File.Delete(SpillPath);
    }

    byte[] Spilled()
    {
        if (_spill == null) return [];
        _spill.Dispose();
        _spill = null;
        var bytes = RegularFile.ReadAll(SpillPath, int.MaxValue);
        File.Delete(SpillPath);
        return bytes;
    }

    void Spill()
    {
        if (_spillRefused) return;
        try
        {
            if (_spill == null)
            {
                Directory.CreateDirectory(shelf);
                _spill = RegularFile.Create(SpillPath);
            }
            _spill.Write(_bytes, 0, _length);
            _length = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a shelf that takes nothing (a full disk) leaves the commands in memory, as a short level's are
            _spillRefused = true;
        }
    }

    void Number(int value)
    {
        var v = (uint)value;
        while (v >= 0x80) { Byte((byte)(v | 0x80)); v >>= 7; }
        Byte((byte)v);
    }

    void Byte(byte b)
    {
        Room(1);
        _bytes[_length++] = b;
    }

    void Room(int more)
    {
        if (_length + more > _bytes.Length) Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + more));
    }

    /// <summary>Reads the spilled bytes, then those still in memory, as one run.</summary>
    sealed class Reader(byte[] first, byte[] second)
    {
        int _at;

        byte Next()
        {
            var b = _at < first.Length ? first[_at] : second[_at - first.Length];
            _at++;
            return b;
        }

        public int Number()
        {
            uint value = 0;
            for (var shift = 0; ; shift += 7)
            {
                var b = Next();
                value |= (uint)(b & 0x7f) << shift;
                if (b < 0x80) return (int)value;
            }
        }

        public byte[] Bytes(int count)
        {
            var bytes = new byte[count];
            for (var i = 0; i < count; i++) bytes[i] = Next();
            return bytes;
        }
    }
}
