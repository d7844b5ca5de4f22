using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Outpost.Serving;

/// <param name="Headers">By name, in any case.</param>
public sealed record SeenRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers);

/// <summary>
/// Stands in for the game, update and log servers, on loopback. It listens from its construction until it is disposed.
/// </summary>
public sealed partial class LocalServer : IDisposable
{
    private readonly WebApplication app;
    private readonly ServerOptions options;
    private readonly Wire wire;

    /// <exception cref="IOException">The port is taken, or the folder does not exist.</exception>
    public LocalServer(ServerOptions? options = null)
    {
        this.options = options ??= new ServerOptions();
        wire = new Wire(options);
        var certificate = options.Https ? CreateCertificate() : null;
        CertificatePem = certificate?.ExportCertificatePem();

        // The empty builder reads no settings file and no environment variable, so nothing can widen the address.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, CallersLifetime>();
        builder.WebHost.UseKestrel(server => server.Listen(IPAddress.Loopback, options.Port, listener =>
        {
            if (certificate is not null) listener.UseHttps(certificate);
        }));

        app = builder.Build();
        app.Use(Record);
        MapEndpoints();
        if (options.Folder is not null) ServeFolder(options.Folder);
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
        Url = app.Urls.Single();
    }

    /// <summary>Such as "http://127.0.0.1:41234", without a closing slash.</summary>
    public string Url { get; }

    /// <summary>The host and the port, without the scheme.</summary>
    public string Address => new Uri(Url).Authority;

    /// <summary>The HTTPS certificate, without its key, for a client that is to trust it; null for plain HTTP.</summary>
    public string? CertificatePem { get; }

    public History<SeenRequest> Requests { get; } = new();

    public void Dispose() => Task.Run(async () =>
    {
        await app.StopAsync(new CancellationToken(canceled: true));
        await app.DisposeAsync();
    }).Wait();

    private async Task Record(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        var headers =
            request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        Requests.Add(new SeenRequest(request.Method, request.Path + request.QueryString, headers));
        await next(context);
        options.Log?.Invoke($"{request.Method} {request.Path} {context.Response.StatusCode}");
    }

    private void ServeFolder(string folder) => app.UseStaticFiles(new StaticFileOptions
    {
        FileProvider = new PhysicalFileProvider(Path.GetFullPath(folder)),
        ServeUnknownFileTypes = true,
        DefaultContentType = "application/octet-stream",
    });

    private static X509Certificate2 CreateCertificate()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));

        // Windows serves only with a key that has been stored.
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null);
    }

    /// <summary>Leaves the process's signals to whoever made the server.</summary>
    private sealed class CallersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
