using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework.Audio;
using Plonkvale.Platform.Audio;

namespace Plonkvale.Desktop.Audio;

/// <summary>
/// The mix's way to the sound device: a thread of its own renders the <see cref="Mixer"/> in short
/// blocks and queues them on one OpenAL source, a few blocks (about 46 ms) ahead. It does not wait
/// for the game's frames, so a long frame (a scene loading, a busy machine) does not starve the
/// device and the music does not drop out. The source is one MonoGame reserves for a stream that
/// is never started through MonoGame, so MonoGame leaves its queue alone; the calls go to the
/// OpenAL library MonoGame loaded, on the context it made current.
/// </summary>
internal sealed unsafe class DeviceStream : IDisposable
{
    private const int BlockFrames = 256;
    private const int Blocks = 8;
    private const int AlBuffer = 0x1009;
    private const int AlLooping = 0x1007;
    private const int AlGain = 0x100A;
    private const int AlSourceState = 0x1010;
    private const int AlPlaying = 0x1012;
    private const int AlBuffersProcessed = 0x1016;
    private const int AlFormatMono16 = 0x1101;

    private readonly Mixer _mixer;
    private readonly ILogger _log;
    private readonly DynamicSoundEffectInstance _reserved;
    private readonly uint _source;
    private readonly uint[] _buffers = new uint[Blocks];
    private readonly float[] _block = new float[BlockFrames];
    private readonly short[] _pcm = new short[BlockFrames];
    private readonly Thread _thread;
    private volatile bool _paused;
    private volatile bool _closing;

    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _genBuffers;
    private readonly delegate* unmanaged[Cdecl]<int, uint*, void> _deleteBuffers;
    private readonly delegate* unmanaged[Cdecl]<uint, int, void*, int, int, void> _bufferData;
    private readonly delegate* unmanaged[Cdecl]<uint, int, uint*, void> _queue;
    private readonly delegate* unmanaged[Cdecl]<uint, int, uint*, void> _unqueue;
    private readonly delegate* unmanaged[Cdecl]<uint, int, int*, void> _getSourcei;
    private readonly delegate* unmanaged[Cdecl]<uint, int, int, void> _sourcei;
    private readonly delegate* unmanaged[Cdecl]<uint, int, float, void> _sourcef;
    private readonly delegate* unmanaged[Cdecl]<uint, void> _play;
    private readonly delegate* unmanaged[Cdecl]<uint, void> _pause;
    private readonly delegate* unmanaged[Cdecl]<uint, void> _stop;

    /// <summary>Opens the stream; throws what MonoGame throws when there is no sound device.</summary>
    public DeviceStream(Mixer mixer, ILogger log)
    {
        _mixer = mixer;
        _log = log;
        _reserved = new DynamicSoundEffectInstance(mixer.Rate, AudioChannels.Mono);
        _source = (uint)(int)(typeof(SoundEffectInstance).GetField("SourceId", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(_reserved)
            ?? throw new InvalidOperationException("this MonoGame does not name its OpenAL source"));
        var al = NativeLibrary.Load("openal", typeof(SoundEffect).Assembly, null);
        nint F(string name) => NativeLibrary.GetExport(al, name);
        _genBuffers = (delegate* unmanaged[Cdecl]<int, uint*, void>)F("alGenBuffers");
        _deleteBuffers = (delegate* unmanaged[Cdecl]<int, uint*, void>)F("alDeleteBuffers");
        _bufferData = (delegate* unmanaged[Cdecl]<uint, int, void*, int, int, void>)F("alBufferData");
        _queue = (delegate* unmanaged[Cdecl]<uint, int, uint*, void>)F("alSourceQueueBuffers");
        _unqueue = (delegate* unmanaged[Cdecl]<uint, int, uint*, void>)F("alSourceUnqueueBuffers");
        _getSourcei = (delegate* unmanaged[Cdecl]<uint, int, int*, void>)F("alGetSourcei");
        _sourcei = (delegate* unmanaged[Cdecl]<uint, int, int, void>)F("alSourcei");
        _sourcef = (delegate* unmanaged[Cdecl]<uint, int, float, void>)F("alSourcef");
        _play = (delegate* unmanaged[Cdecl]<uint, void>)F("alSourcePlay");
        _pause = (delegate* unmanaged[Cdecl]<uint, void>)F("alSourcePause");
        _stop = (delegate* unmanaged[Cdecl]<uint, void>)F("alSourceStop");

        _sourcei(_source, AlLooping, 0);
        _sourcef(_source, AlGain, 1f);
        fixed (uint* b = _buffers) { _genBuffers(Blocks, b); }
        foreach (var buffer in _buffers) { Fill(buffer); }
        fixed (uint* b = _buffers) { _queue(_source, Blocks, b); }
        _play(_source);
        _thread = new Thread(Run) { IsBackground = true, Name = "Sound stream", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>Holds the device where it is, or lets it go on.</summary>
    public void SetPaused(bool paused)
    {
        _paused = paused;
        lock (_mixer.Gate)
        {
            if (paused) { _pause(_source); } else { _play(_source); }
        }
    }

    /// <summary>Stops the thread, then gives the source back; the device may already be closed at exit.</summary>
    public void Dispose()
    {
        _closing = true;
        _thread.Join();
        try
        {
            _stop(_source);
            _sourcei(_source, AlBuffer, 0);
            fixed (uint* b = _buffers) { _deleteBuffers(Blocks, b); }
            _reserved.Dispose();
        }
        catch (Exception e) when (DeviceAudioOutput.IsDeviceFailure(e) || e is ObjectDisposedException)
        {
            _log.LogDebug("The sound device was closed before the stream ({Reason})", e.Message);
        }
    }

    private void Run()
    {
        try
        {
            while (!_closing)
            {
                if (!_paused) { TopUp(); }
                Thread.Sleep(2);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log.LogWarning("The sound stream stopped ({Reason}); the game goes on without sound", e.Message);
        }
    }

    /// <summary>Refills every block the device has played, and starts the source again if it ran dry.</summary>
    private void TopUp()
    {
        int done, state;
        _getSourcei(_source, AlBuffersProcessed, &done);
        for (var i = 0; i < done; i++)
        {
            uint buffer;
            _unqueue(_source, 1, &buffer);
            Fill(buffer);
            _queue(_source, 1, &buffer);
        }
        _getSourcei(_source, AlSourceState, &state);
        if (state != AlPlaying && !_paused)
        {
            lock (_mixer.Gate)
            {
                if (!_paused) { _play(_source); }
            }
        }
    }

    private void Fill(uint buffer)
    {
        _mixer.Render(_block);
        for (var i = 0; i < BlockFrames; i++) { _pcm[i] = (short)Math.Round(Math.Clamp(_block[i], -1f, 1f) * short.MaxValue); }
        fixed (short* p = _pcm) { _bufferData(buffer, AlFormatMono16, p, BlockFrames * 2, _mixer.Rate); }
    }
}
