// What every shader may use: the mesh's attributes, the camera, and the way from a vertex into the world.

uniform mat4 ViewProjection;
uniform vec4 CameraPosition;
uniform vec4 Time; // x: game seconds; y: unscaled seconds

#ifdef VERTEX
#define varying out

layout(location = 0) in vec3 Position;
layout(location = 1) in vec3 Normal;
layout(location = 2) in vec2 Uv;
layout(location = 3) in vec2 LightmapUv;
layout(location = 4) in vec4 VertexColor;
layout(location = 5) in uvec4 BoneIndices;
layout(location = 6) in vec4 BoneWeights;

// Per object. They come through this stage because a fragment uniform that changes per draw is very slow in software.
layout(location = 7) in mat3x4 InstanceMatrix;
layout(location = 10) in vec4 MaterialColor; // the material's _Color
layout(location = 11) in vec4 LightmapScaleOffset;
layout(location = 12) in vec4 SecondLightmapScaleOffset;

#if defined(SKIN_RIGID) || defined(SKIN_BLENDED)
uniform mat3x4 Bones[128];
#endif

// Multiply a row vector by it: vec4(Position, 1.0) * objectToWorld().
mat3x4 objectToWorld() {
#if defined(SKIN_RIGID)
    return Bones[BoneIndices.x];
#elif defined(SKIN_BLENDED)
    return Bones[BoneIndices.x] * BoneWeights.x + Bones[BoneIndices.y] * BoneWeights.y
        + Bones[BoneIndices.z] * BoneWeights.z + Bones[BoneIndices.w] * BoneWeights.w;
#else
    return InstanceMatrix;
#endif
}

vec3 worldPosition() { return vec4(Position, 1.0) * objectToWorld(); }

vec3 worldNormal() {
    mat3 m = mat3(objectToWorld());
    vec3 squaredScale = m[0] * m[0] + m[1] * m[1] + m[2] * m[2];
    return normalize((Normal / max(squaredScale, 1e-12)) * m);
}

vec4 clipPosition(vec3 world) { return ViewProjection * vec4(world, 1.0); }
#endif

#ifdef FRAGMENT
#define varying in

layout(location = 0) out vec4 FragColor;
#endif
