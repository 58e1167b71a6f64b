using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Kestrune.Server.Hosting;

/// <summary>Something the server offers at addresses of its own. Every implementation is found and started.</summary>
public interface IServerFeature
{
    void Register(IServiceCollection services) { }

    void Map(WebApplication app);
}
