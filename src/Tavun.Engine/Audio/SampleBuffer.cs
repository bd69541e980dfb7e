using Tavun.Engine.Graphics;

namespace Tavun.Engine.Audio;

/// <summary>
/// A zeroed run of float samples outside the collected heap, for the long buffers a synthesiser mixes in. On the heap
/// each was a large object, reclaimed only by a full collection, and the heap kept their room committed after them;
/// here it leaves the process the moment the buffer is disposed.
/// </summary>
public sealed class SampleBuffer : NativeBuffer<float>
{
    public SampleBuffer(int length)
        : base(length)
    {
    }
}
