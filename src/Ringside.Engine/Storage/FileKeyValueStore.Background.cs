namespace Ringside.Engine.Storage;

/// <summary>
/// The writer thread behind <see cref="SaveInBackground"/>. The frame thread encodes a snapshot and copies
/// it into the pending buffer; the writer copies it out under the same lock and does the durable write. Only
/// the latest pending snapshot is kept, and every disk write, on either thread, holds the disk lock.
/// </summary>
public sealed partial class FileKeyValueStore
{
    private readonly object _gate = new();
    private readonly object _diskLock = new();
    private readonly Thread _writer;

    // Guarded by _gate.
    private byte[] _pending = new byte[4096];
    private int _pendingLength;
    private long _pendingGeneration;
    private bool _hasPending;
    private bool _writing;
    private bool _stopping;
    private long _generation;

    // Writer thread only.
    private byte[] _writeBuffer = new byte[4096];

    // Guarded by _diskLock.
    private long _writtenGeneration;

    /// <inheritdoc/>
    public void SaveInBackground()
    {
        if (_disposed)
        {
            return;
        }

        if (IsReadOnly)
        {
            base.Save();
            return;
        }

        lock (_encodeLock)
        {
            // Another thread may have closed the store while this one waited.
            if (_disposed)
            {
                return;
            }

            EncodeSnapshot();

            // Cleared before the hand-off, so a failure reported by the writer is never wiped out here.
            base.Save();
            var bytes = _encoded.WrittenSpan;
            lock (_gate)
            {
                if (_pending.Length < bytes.Length)
                {
                    _pending = new byte[GrownSize(bytes.Length)];
                }

                bytes.CopyTo(_pending);
                _pendingLength = bytes.Length;
                _pendingGeneration = ++_generation;
                _hasPending = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <inheritdoc/>
    public bool WaitForBackgroundSave(int millisecondsTimeout)
    {
        long deadline = Environment.TickCount64 + millisecondsTimeout;
        lock (_gate)
        {
            while (_hasPending || _writing)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(_gate, (int)Math.Min(left, int.MaxValue));
            }
        }

        return true;
    }

    private static int GrownSize(int needed)
    {
        int size = 4096;
        while (size < needed)
        {
            size *= 2;
        }

        return size;
    }

    private Thread StartWriter()
    {
        // A background thread, so a host that never disposes the store cannot keep the process alive.
        var thread = new Thread(RunWriter) { IsBackground = true, Name = "Ringside store writer" };
        thread.Start();
        return thread;
    }

    // A synchronous save takes the next number and drops the pending snapshot, which it makes stale.
    private long SupersedePending()
    {
        lock (_gate)
        {
            _hasPending = false;
            Monitor.PulseAll(_gate);
            return ++_generation;
        }
    }

    private void StopWriter()
    {
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }

        // The writer finishes the pending snapshot before it exits.
        _writer.Join();
    }

    private void RunWriter()
    {
        while (TakePending(out int length, out long generation))
        {
            try
            {
                lock (_diskLock)
                {
                    WriteSnapshot(_writeBuffer.AsSpan(0, length), generation);
                }
            }
            finally
            {
                lock (_gate)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    private bool TakePending(out int length, out long generation)
    {
        lock (_gate)
        {
            while (!_hasPending && !_stopping)
            {
                Monitor.Wait(_gate);
            }

            if (!_hasPending)
            {
                length = 0;
                generation = 0;
                return false;
            }

            if (_writeBuffer.Length < _pendingLength)
            {
                _writeBuffer = new byte[GrownSize(_pendingLength)];
            }

            _pending.AsSpan(0, _pendingLength).CopyTo(_writeBuffer);
            length = _pendingLength;
            generation = _pendingGeneration;
            _hasPending = false;
            _writing = true;
            return true;
        }
    }
}
