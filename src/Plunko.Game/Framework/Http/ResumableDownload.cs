using System.Net.Http.Headers;

namespace Plunko.Game.Framework;

/// <summary>Streams a URL into a temporary file that outlives a failure, and moves it into place once it is whole.</summary>
/// <remarks>Runs on a worker thread.</remarks>
internal sealed class ResumableDownload(
    string url, string tempPath, string destFilePath, long maxBytes, Action<long, long> onProgress)
{
    private const int FragmentSize = 1 << 20;

    public async Task<HttpAnswer> Run(HttpClient client, CancellationToken cancel)
    {
        long resumeAt = File.Exists(tempPath) ? new FileInfo(tempPath).Length : 0;
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (resumeAt > 0)
            request.Headers.Range = new RangeHeaderValue(resumeAt, null);

        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        bool isStored = false;
        switch ((int)response.StatusCode)
        {
            case Constants.HttpResponseOk:
                // The whole body, also from a server that ignored the range: what we had must not stay in front of it.
                await Receive(response.Content, FileMode.Create, cancel);
                isStored = true;
                break;
            case Constants.HttpResponseOkPartial when response.Content.Headers.ContentRange?.From == resumeAt:
                await Receive(response.Content, FileMode.Append, cancel);
                isStored = true;
                break;
            case Constants.HttpResponseOkPartial:
                // Some other range than ours would corrupt the file; the next try starts from zero.
                File.Delete(tempPath);
                return HttpAnswer.None;
            case Constants.HttpResponseRangeNotSatisfiable:
                File.Delete(tempPath);
                break;
            case Constants.HttpResponseNotModified:
                // Nothing asks conditionally, so there is no copy that it could leave as it was: the partial file stays.
                break;
        }

        // A caller that hears of a success reads the destination, so an answer that stored nothing (a 204, or a 304)
        // is no success.
        return HttpAnswer.Of(response, null, url) with { IsSuccess = isStored };
    }

    private async Task Receive(HttpContent content, FileMode mode, CancellationToken cancel)
    {
        await using (var body = await content.ReadAsStreamAsync(cancel))
        await using (var file = new FileStream(tempPath, mode, FileAccess.Write))
        {
            var fragment = new byte[FragmentSize];
            long downloaded = 0;
            long kept = file.Length;
            if (kept + (content.Headers.ContentLength ?? 0) > maxBytes)
                TooLarge(file);
            while (await body.ReadAsync(fragment, cancel) is var count and > 0)
            {
                downloaded += count;
                if (kept + downloaded > maxBytes)
                    TooLarge(file);
                await file.WriteAsync(fragment.AsMemory(0, count), CancellationToken.None);
                onProgress(downloaded, content.Headers.ContentLength ?? 0);
            }
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destFilePath))!);
        File.Move(tempPath, destFilePath, overwrite: true);
    }

    /// <summary>Nothing of such an answer is worth resuming from.</summary>
    private void TooLarge(FileStream file)
    {
        file.SetLength(0);
        throw new HttpRequestException(
            HttpRequestError.ConfigurationLimitExceeded,
            FormattableString.Invariant($"the answer of {url} is larger than {maxBytes} bytes"));
    }
}
