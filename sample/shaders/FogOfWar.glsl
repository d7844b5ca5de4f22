// The fog of war: a sheet on the ground, drawn over everything. FOWRender sets all but _Billows.
#pragma queue transparent+500
#pragma blend alpha
#pragma cull off
#pragma depth_test off
#pragma depth_write off
#include "common.glsl"

uniform sampler2D _MainTex; // visible and explored: rg before the last pass, ba after it
uniform float _BlendFactor;
uniform vec4 _Unexplored;
uniform vec4 _Explored;
uniform sampler2D _Billows; // noise that tiles

varying vec4 uvs;

#ifdef VERTEX
void main() {
    vec3 world = worldPosition();
    uvs = vec4(Uv, world.xz / 34.0 + Time.x * vec2(0.008, 0.003));
    gl_Position = clipPosition(world);
}
#endif

#ifdef FRAGMENT
void main() {
    vec4 passes = textureLod(_MainTex, uvs.xy, 0.0);
    float billow = textureLod(_Billows, uvs.zw, 0.0).r - 0.5;

    // The noise frays the edges, and leaves what is wholly clear or wholly covered alone.
    vec2 seen = mix(passes.rg, passes.ba, _BlendFactor);
    seen = smoothstep(0.0, 1.0, seen - billow * 2.4 * seen * (1.0 - seen));

    vec4 mist = vec4(_Unexplored.rgb * (1.0 + billow * 0.55), _Unexplored.a);
    vec4 color = mix(mist, _Explored, seen.y);
    FragColor = vec4(color.rgb, color.a * (1.0 - seen.x));
}
#endif
